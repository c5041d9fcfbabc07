/// <summary>Frame-rate statistics over the last few samples.</summary>
public sealed class FpsTracker
{
    readonly int _sampleSize;
    readonly Queue<float> _samples;

    public FpsTracker(int sampleSize)
    {
        (_sampleSize, _samples) = (sampleSize, new(sampleSize + 1));
        Reset();
    }

    public float Current { get; private set; }
    public float Average { get; private set; }
    public float Min { get; private set; }
    public float Max { get; private set; }

    /// <summary>Forgets every sample: the minimum and maximum start again from the next one.</summary>
    public void Reset()
    {
        _samples.Clear();
        Current = 0;
        Recompute();
    }

    public void AddSample(float fps)
    {
        Current = fps;
        _samples.Enqueue(fps);
        // The new sample enters before the oldest leaves, so the queue briefly holds one more than
        // the sample size; the constructor reserves room for that.
        if (_samples.Count > _sampleSize)
            _samples.Dequeue();
        Recompute();
    }

    void Recompute()
    {
        // Without samples Average is 0, but Min stays at float.MaxValue and Max at float.MinValue,
        // so neither is a real rate before the first sample. Samples of 30, 60 and 90 give 60, 30
        // and 90.
        var (sum, min, max) = (0f, float.MaxValue, float.MinValue);
        foreach (var sample in _samples)
            (sum, min, max) = (sum + sample, Math.Min(min, sample), Math.Max(max, sample));
        (Average, Min, Max) = (_samples.Count == 0 ? 0 : sum / _samples.Count, min, max);
    }
}
