using Motovex.Engine.Timing;

namespace Motovex.Framework.Core;

public static partial class DateTimeUtil
{
    /// <summary>Turns the remaining seconds into a label's text.</summary>
    public delegate string HandleOutput(double second);

    public enum ToStringType
    {
        h2m2s2 = 0,
        LongTime = 1,
    }

    /// <summary>The remaining time of a countdown with the formatter that writes it.</summary>
    public sealed class CustomDateTimeFormat
    {
        public double second;
        public HandleOutput action;
        public string formatCenter = "";

        public CustomDateTimeFormat(double second, HandleOutput handleOutput)
        {
            this.second = second;
            action = handleOutput;
        }

        public CustomDateTimeFormat(double second, ToStringType type, string formatCenter)
        {
            this.second = second;
            this.formatCenter = formatCenter;
            action = type == ToStringType.LongTime ? FormatLongTime : seconds => FormatH2M2S2(seconds, this.formatCenter);
        }

        public bool IsAlive() => second > 0;

        public void Subtract(float value) => second -= value;

        public override string ToString() => action(second);
    }

    /// <summary>
    /// A countdown label in one of the built-in formats, to be started as a routine on the label's own object. It
    /// follows real time, not game time nor the device clock, writes at once and then every
    /// <paramref name="interval"/> seconds, and calls <paramref name="onCompleted"/> at the first step with nothing left.
    /// </summary>
    public static IEnumerator<object?> CountDownRealtime(ITextTarget text, double second, ToStringType type, string formatCenter,
        float interval, Action? onCompleted) =>
        CountDown(text, new CustomDateTimeFormat(second, type, formatCenter), interval, onCompleted);

    /// <summary>As the other overload, with the caller's formatter.</summary>
    public static IEnumerator<object?> CountDownRealtime(ITextTarget text, double second, HandleOutput handleOutput, float interval,
        Action? onCompleted) =>
        CountDown(text, new CustomDateTimeFormat(second, handleOutput), interval, onCompleted);

    private static IEnumerator<object?> CountDown(ITextTarget text, CustomDateTimeFormat format, float interval, Action? onCompleted)
    {
        var clock = Motovex.Engine.Engine.Current.Time;
        var start = (float)clock.RealtimeSinceStartup;
        var wait = new WaitForSecondsRealtime(interval);
        while (format.IsAlive())
        {
            var now = (float)clock.RealtimeSinceStartup;
            format.Subtract(now - start);
            start = now;
            text.Text = format.ToString();
            yield return wait;
        }
        onCompleted?.Invoke();
    }
}
