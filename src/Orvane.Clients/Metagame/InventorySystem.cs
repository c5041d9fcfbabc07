using Orvane.Clients.GameServer;
using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Clients.Metagame;

/// <summary>The items that the player holds, and the definitions of all items.</summary>
public sealed class InventorySystem : MetagameSystem<List<InventoryItemDto>>
{
    public InventorySystem(GameServerSystem server)
        : base(server, Routes.Game.Inventory, []) => server.HoldingsChanged += holdings => Change(holdings.Items);

    public IReadOnlyList<InventoryItemDto> Items => State;

    /// <summary>Every item definition, owned or not. It is read once, at initialisation.</summary>
    public IReadOnlyList<InventoryItemDto> Codex { get; private set; } = [];

    public InventoryItemDto? Find(string itemId) => State.Find(item => item.Id == itemId);

    /// <summary>Fails, and takes nothing, when the player holds fewer.</summary>
    public async Task ConsumeAsync(string itemId, long count) =>
        Server.Announce(await PostAsync<Holdings>(Routes.Game.Consume, new ConsumeRequest(new() { [itemId] = count })));

    protected override Task LoadAsync() => Task.WhenAll(LoadCodexAsync(), RefreshAsync());

    async Task LoadCodexAsync() =>
        Codex = await Server.Client.GetAsync<List<InventoryItemDto>>(Server.Session, Routes.Game.Codex);
}
