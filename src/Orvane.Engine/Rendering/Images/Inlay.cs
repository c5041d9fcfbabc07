using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orvane.Engine.Rendering;

/// <summary>
/// A small picture set into a larger texture. It keeps its pixels only until they are taken, so that an atlas is not
/// held twice, here and on the graphics card. It is painted at once, or on another thread for a frame that must not
/// wait for it: the renderer then sets it in once it has arrived, and the texture shows its place empty until then.
/// </summary>
public sealed class Inlay
{
    readonly Func<Texture> _recipe;
    Task<Texture>? _painting;
    Texture? _painted;

    public Inlay(int x, int y, Func<Texture> paint)
    {
        (X, Y, _recipe) = (x, y, paint);
        _painted = Prepared(paint());
    }

    Inlay(int x, int y, Func<Texture> paint, Task<Texture> painting) =>
        (X, Y, _recipe, _painting) = (x, y, paint, painting);

    /// <summary>Painted on the thread pool; it arrives on the main loop in a later frame.</summary>
    public static Inlay Offloaded(int x, int y, Func<Texture> paint)
    {
        var painted = new StrongBox<bool>();
        return new(x, y, paint, MainLoop.Offload(() => Task.FromResult(Painted(painted, paint))))
        {
            _isPainted = painted,
        };
    }

    /// <summary>
    /// Painted on the painters' own thread, in the order asked, behind those asked before it; it arrives on the
    /// main loop in a later frame. For pictures made ahead, of which there may be thousands: on the thread pool a dozen
    /// painted at once, each with its surface alive and its scratch taken into the C library's heaps, and the peak of
    /// the process rose by some 8 MB.
    /// </summary>
    public static Inlay PaintedAside(int x, int y, Func<Texture> paint)
    {
        var painted = new StrongBox<bool>();
        var done = new TaskCompletionSource<Texture>(TaskCreationOptions.RunContinuationsAsynchronously);
        AsideQueue.Add(() =>
        {
            try
            {
                done.SetResult(Painted(painted, paint));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return new(x, y, paint, MainLoop.Offload(() => done.Task)) { _isPainted = painted };
    }

    /// <summary>
    /// The painters of pictures made ahead. One is through the stock's queues within seconds of the first rest, and
    /// each more raised the peak: two by some 5 MB in one measure, thirteen on the pool by some 9.
    /// </summary>
    public const int Painters = 1;

    static readonly BlockingCollection<Action> AsideQueue = StartPainters();

    static BlockingCollection<Action> StartPainters()
    {
        var queue = new BlockingCollection<Action>();
        for (var i = 0; i < Painters; i++)
            new Thread(() =>
            {
                foreach (var job in queue.GetConsumingEnumerable())
                    job();
            })
            {
                IsBackground = true,
                Name = "Painter",
            }.Start();
        return queue;
    }

    StrongBox<bool>? _isPainted;

    /// <summary>Whether it is still being painted on another thread, rather than painted and on its way or set in.</summary>
    public bool IsPainting => _isPainted is { } painted && !Volatile.Read(ref painted.Value) && !HasArrived;

    static Texture Painted(StrongBox<bool> painted, Func<Texture> paint)
    {
        var picture = Prepared(paint());
        Volatile.Write(ref painted.Value, true);
        return picture;
    }

    public int X { get; }
    public int Y { get; }

    /// <summary>Whether taking its pixels would keep the frame waiting for nothing.</summary>
    public bool HasArrived => _painting?.IsCompleted != false;

    /// <summary>
    /// Paints it here and now if it has not arrived: the main loop of a world that ends forgets the work handed to it,
    /// and a painting under way then never arrives, which would leave its place, and those of the inlays after it,
    /// empty in every later world.
    /// </summary>
    public void Settle()
    {
        if (!HasArrived)
            (_painted, _painting) = (Prepared(_recipe()), null);
    }

    /// <summary>For the renderer. A second one, in another window, has it painted again.</summary>
    public Texture Take()
    {
        var picture = _painted
            ?? (_painting is { IsCompletedSuccessfully: true } painting ? painting.Result : null)
            ?? _recipe();
        (_painted, _painting) = (null, null);
        return picture;
    }

    static Texture Prepared(Texture picture)
    {
        picture.Prepare();
        return picture;
    }
}
