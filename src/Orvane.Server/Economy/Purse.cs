/*
 * Changes the wallet and items of the player that a call acts for. Amounts coming in pass through
 * Add, which stops at MaxBalance, while Debit and TakeItem check what is held first and throw a
 * Refusal before they touch anything. The changes sit on the call's player until Services.Transact
 * saves them, so an exception later in the same call undoes them too.
 */
namespace Orvane.Server;

/// <summary>The only code that changes a balance or an item's count. Neither ever goes below 0.</summary>
static class Purse
{
    /// <summary>The game shows balances as 32-bit numbers.</summary>
    public const long MaxBalance = int.MaxValue;

    public static void Credit(Call call, string currency, long amount) =>
        call.Player.Wallet[currency] = Add(call.Player.Wallet.GetValueOrDefault(currency), amount);

    public static void Debit(Call call, string currency, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var balance = call.Player.Wallet.GetValueOrDefault(currency);
        if (balance < amount)
            throw Refusal.NotNow($"This costs {amount} {currency}, and the balance is {balance}.");

        call.Player.Wallet[currency] = balance - amount;
    }

    public static void AddItem(Call call, string id, long count)
    {
        // Leaving here keeps an entry with a count of 0 from being made, just as TakeItem removes
        // an entry that reaches 0.
        if (count == 0)
            return;
        if (!call.Player.Items.TryGetValue(id, out var item))
            call.Player.Items[id] = item = new OwnedItem { OwnedAt = call.Now };

        item.Count = Add(item.Count, count);
        item.UpdatedAt = call.Now;
    }

    public static void TakeItem(Call call, string id, long count)
    {
        if (count <= 0)
            throw Refusal.Invalid("The quantity must be at least 1.");
        if (call.Player.CountOf(id) < count)
            throw Refusal.NotNow($"The player does not have {count} of {id}.");

        var item = call.Player.Items[id];
        item.Count -= count;
        item.UpdatedAt = call.Now;
        if (item.Count == 0)
            call.Player.Items.Remove(id);
    }

    /// <summary>
    /// Anything above the cap is dropped without an error: with a balance of 2147483600, an amount
    /// of 100 adds only 47. Taking the minimum before adding also keeps a huge amount from
    /// overflowing the sum.
    /// </summary>
    static long Add(long balance, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return balance + Math.Min(amount, MaxBalance - balance);
    }
}
