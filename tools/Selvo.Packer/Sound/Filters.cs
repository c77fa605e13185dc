namespace Selvo.Packer.Sound;

/// <summary>
/// One-pole filters. On a loop the filter first runs once around the whole sound to settle, so its state at the
/// start is the one it has at the end.
/// </summary>
internal static class OnePole
{
    public static void LowPass(double[] samples, double cutoff, bool loop) => Run(samples, cutoff, loop, high: false);

    public static void HighPass(double[] samples, double cutoff, bool loop) => Run(samples, cutoff, loop, high: true);

    private static void Run(double[] samples, double cutoff, bool loop, bool high)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / SoundSynthesizer.SampleRate);
        var low = 0.0;
        if (loop)
            foreach (var x in samples) low += a * (x - low);
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            low += a * (x - low);
            samples[i] = high ? x - low : low;
        }
    }
}

/// <summary>
/// A feedback delay: the layer, then echoes of it every <see cref="Echo.Seconds"/>, each quieter by the feedback.
/// </summary>
internal static class EchoLine
{
    public static void Apply(double[] samples, Echo echo, bool loop)
    {
        var n = samples.Length;
        var delay = Math.Max(1, (int)Math.Round(echo.Seconds * SoundSynthesizer.SampleRate));
        var line = new double[n];
        // A loop goes round twice: the second time the echoes of its end are heard at its start.
        for (var pass = 0; pass < (loop ? 2 : 1); pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var back = i - delay;
                var previous = back >= 0 ? line[back] : loop ? line[((back % n) + n) % n] : 0;
                line[i] = samples[i] + echo.Feedback * previous;
            }
        }
        var dry = (double[])samples.Clone();
        for (var i = 0; i < n; i++)
        {
            var back = i - delay;
            var heard = back >= 0 ? line[back] : loop ? line[((back % n) + n) % n] : 0;
            samples[i] = dry[i] + echo.Mix * heard;
        }
    }
}
