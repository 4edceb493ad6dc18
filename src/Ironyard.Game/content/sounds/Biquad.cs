namespace Ironyard.Game.Content.Sounds;

/// <summary>A two-pole filter (the usual cookbook forms): low-pass, high-pass and a band-pass that peaks at 0 dB.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float hz, float q = 0.707f) => Make(hz, q, Kind.Low);
    public static Biquad HighPass(float hz, float q = 0.707f) => Make(hz, q, Kind.High);
    public static Biquad BandPass(float hz, float q) => Make(hz, q, Kind.Band);

    private enum Kind { Low, High, Band }

    private static Biquad Make(float hz, float q, Kind kind)
    {
        double w = 2 * Math.PI * Math.Min(hz, Synth.Rate * 0.45) / Synth.Rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double b0, double b1, double b2) = kind switch
        {
            Kind.Low => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Kind.High => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        return new Biquad
        {
            _b0 = (float)(b0 / a0), _b1 = (float)(b1 / a0), _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0), _a2 = (float)((1 - alpha) / a0),
        };
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    /// <summary>Filters the buffer in place, from silence.</summary>
    public void Apply(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }

    /// <summary>
    /// Filters a loop in place as if it had always been playing: a first pass settles the filter on
    /// the loop's own end, so the filtered loop joins its start without a step.
    /// </summary>
    public void ApplyLoop(float[] loop)
    {
        foreach (float x in loop) Process(x);
        Apply(loop);
    }
}
