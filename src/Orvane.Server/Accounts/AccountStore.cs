namespace Orvane.Server;

/// <summary>Accounts and the devices that open them. A device id is a login secret, so only its hash is kept.</summary>
static class AccountStore
{
    public static List<string> AllIds(Sql sql) => sql.Texts("SELECT id FROM accounts ORDER BY rowid");

    public static string? FindByDevice(Sql sql, string deviceId) =>
        sql.Text("SELECT account_id FROM devices WHERE hash = ?1", Secrets.Hash(deviceId));

    /// <summary>The device opened an account that has been deleted; it gets no other under the same id.</summary>
    public static bool IsClosed(Sql sql, string deviceId) =>
        sql.Text("SELECT hash FROM closed_devices WHERE hash = ?1", Secrets.Hash(deviceId)) is not null;

    public static string Create(Sql sql, string deviceId, Player player)
    {
        var userId = Guid.NewGuid().ToString();
        sql.Run("INSERT INTO accounts VALUES (?1, ?2)", userId, Wire.Write(player));
        sql.Run("INSERT INTO devices VALUES (?1, ?2)", Secrets.Hash(deviceId), userId);
        return userId;
    }

    /// <summary>From now on the device opens this account.</summary>
    public static void AddDevice(Sql sql, string deviceId, string userId) =>
        sql.Run("INSERT OR REPLACE INTO devices VALUES (?1, ?2)", Secrets.Hash(deviceId), userId);

    /// <summary>The wallet holds every event's token, at 0 until the player has some.</summary>
    public static Player LoadPlayer(Call call)
    {
        var player = call.Track<Player>(
            call.Sql.Text("SELECT player FROM accounts WHERE id = ?1", call.UserId)
                ?? throw Refusal.NotFound("There is no such account."),
            text => call.Sql.Run("UPDATE accounts SET player = ?2 WHERE id = ?1", call.UserId, text)
        );
        foreach (var token in call.Catalog.Events.Tokens)
            player.Wallet.TryAdd(token, 0);
        return player;
    }
}
