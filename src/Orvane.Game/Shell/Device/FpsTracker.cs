/// <summary>Frame-rate statistics over the last few samples.</summary>
public sealed class FpsTracker(int sampleSize)
{
    readonly Queue<float> _samples = new(sampleSize + 1);

    public float Current { get; private set; }
    public float Average { get; private set; }
    public float Min { get; private set; } = float.MaxValue;
    public float Max { get; private set; } = float.MinValue;

    public void AddSample(float fps)
    {
        Current = fps;
        _samples.Enqueue(fps);
        if (_samples.Count > sampleSize)
            _samples.Dequeue();
        Recompute();
    }

    void Recompute()
    {
        var (sum, min, max) = (0f, float.MaxValue, float.MinValue);
        foreach (var sample in _samples)
            (sum, min, max) = (sum + sample, Math.Min(min, sample), Math.Max(max, sample));
        (Average, Min, Max) = (_samples.Count == 0 ? 0 : sum / _samples.Count, min, max);
    }
}
