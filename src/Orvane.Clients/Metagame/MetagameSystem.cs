using Orvane.Clients.GameServer;
using Orvane.Clients.Http;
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
    PooledAnswer? _held;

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
        PooledAnswer answer;
        int read;
        int changesBefore;
        while (true)
        {
            // A read that crossed a change may be from before it or after it, so it is made again.
            (read, changesBefore) = (++_readsStarted, _changes);
            answer = await Server.Client.GetBytesAsync(Server.Session, route);
            if (changesBefore == _changes)
                break;
            answer.Return();
        }

        if (read < _newestRead)
        {
            answer.Return();
            return;
        }
        _newestRead = read;
        // The bytes are compared, not the texts: an answer the same as the one held is never made into text.
        if (_held is { } held && answer.Bytes.SequenceEqual(held.Bytes))
            answer.Return();
        else
        {
            State =
                _held is { } before && TryCarryOver(answer.Bytes, before.Bytes, State, out var carried)
                    ? carried
                    : ServiceClient.Parse<TState>(answer.Text);
            Hold(answer);
        }
        Publish(State);
    }

    /// <summary>
    /// The state that <paramref name="answer"/> holds, made from <paramref name="state"/>, which was read from
    /// <paramref name="held"/>, when the two answers differ only where the state can be brought up to date without
    /// reading the whole answer; false when it has to be read.
    /// </summary>
    protected virtual bool TryCarryOver(
        ReadOnlySpan<byte> answer,
        ReadOnlySpan<byte> held,
        TState state,
        out TState carried
    )
    {
        carried = state;
        return false;
    }

    void Hold(PooledAnswer? answer)
    {
        _held?.Return();
        _held = answer;
    }

    protected override Task LoadAsync() => RefreshAsync();

    /// <summary>Takes over the state that the answer to a change brought.</summary>
    protected void Change(TState state)
    {
        _changes++;
        Hold(null);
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
