using Orvane.Clients.GameServer;
using Orvane.Clients.Services;

namespace Orvane.Clients.Metagame;

/// <summary>The client's copy of one part of the player's state on the game server.</summary>
public abstract class MetagameSystem<TState>(GameServerSystem server, string route, TState empty) : ServiceSystem
{
    readonly List<Action> _observers = [];
    int _readsStarted;
    int _newestRead;
    int _changes;

    /// <summary>The answer that the state was read from, while no change has replaced it.</summary>
    string? _heldText;

    protected GameServerSystem Server { get; } = server;

    /// <summary>Replaced as a whole, so a list taken from it never changes under its reader.</summary>
    protected TState State { get; private set; } = empty;

    /// <summary>Calls the observer now, and after every update until the subscription is disposed.</summary>
    public IDisposable AddObserver(Action observer)
    {
        _observers.Add(observer);
        observer();
        return new Subscription(() => _observers.Remove(observer));
    }

    /// <summary>
    /// Reads the state again and tells the observers. A slow answer never overwrites a newer one, and one that reads
    /// as the state already held keeps that state rather than reading it anew: the game asks every few seconds, and
    /// most answers are the same.
    /// </summary>
    public async Task RefreshAsync()
    {
        string text;
        int read;
        int changesBefore;
        do
        {
            // A read that crossed a change may be from before it or after it, so it is made again.
            (read, changesBefore) = (++_readsStarted, _changes);
            text = await Server.Client.GetTextAsync(Server.Session, route);
        } while (changesBefore != _changes);

        if (read < _newestRead)
            return;
        _newestRead = read;
        if (text != _heldText)
        {
            var state =
                _heldText is not null && TryCarryOver(text, _heldText, State, out var carried)
                    ? carried
                    : ServiceClient.Parse<TState>(text);
            (State, _heldText) = (state, text);
        }
        Publish(State);
    }

    /// <summary>
    /// The state that <paramref name="text"/> holds, made from <paramref name="state"/>, which was read from
    /// <paramref name="held"/>, when the two texts differ only where the state can be brought up to date without
    /// reading the whole answer; false when it has to be read.
    /// </summary>
    protected virtual bool TryCarryOver(string text, string held, TState state, out TState carried)
    {
        carried = state;
        return false;
    }

    protected override Task LoadAsync() => RefreshAsync();

    /// <summary>Takes over the state that the answer to a change brought.</summary>
    protected void Change(TState state)
    {
        _changes++;
        _heldText = null;
        Publish(state);
    }

    protected Task<T> PostAsync<T>(string path, object body) => Server.Client.PostAsync<T>(Server.Session, path, body);

    void Publish(TState state)
    {
        State = state;
        foreach (var observer in _observers.ToArray())
        {
            try
            {
                observer();
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure, this);
            }
        }
    }

    sealed class Subscription(Action remove) : IDisposable
    {
        Action? _remove = remove;

        public void Dispose()
        {
            _remove?.Invoke();
            _remove = null;
        }
    }
}
