using Motovex.Engine.Audio;
using Motovex.Race.Effects;
using Motovex.Toolkit.Audio;

namespace Motovex.Race.Tests;

public sealed class EffectSoundTests
{
    public static TheoryData<string, bool> Sounds => new()
    {
        { "Explosion", false },
        { "Scrape", true },
        { "Nitro ignition", false },
        { "Nitro burn", true },
        { "Shield up", false },
        { "Shield hit", false },
        { "Crash thud", false },
        { "Crash crunch", false },
        { "Crash bang", false },
        { "Tap", false },
        { "Coin", false },
        { "Reward", false },
        { "Popup", false },
        { "Fanfare", false },
    };

    private static AudioClip Find(string name) =>
        RaceSounds.All.Concat([InterfaceSounds.Tap, InterfaceSounds.Coin, InterfaceSounds.Reward, InterfaceSounds.Popup, InterfaceSounds.Fanfare])
            .Single(clip => clip.Name == name);

    /// <summary>
    /// Every effect is heard and never clips; a one-shot dies away to nothing by its end, so it does not stop with a
    /// click, and a loop meets itself at the seam as smoothly as anywhere inside.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_effect_is_audible_unclipped_and_ends_or_loops_cleanly(string name, bool loops)
    {
        var clip = Find(name);
        var peak = 0f;
        var largestStep = 0f;
        for (var i = 0; i < clip.Frames; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(clip.Sample(i)));
            if (i > 0)
                largestStep = MathF.Max(largestStep, MathF.Abs(clip.Sample(i) - clip.Sample(i - 1)));
        }
        Assert.InRange(peak, 0.2f, 0.95f);
        var edge = MathF.Abs(clip.Sample(clip.Frames - 1) - (loops ? clip.Sample(0) : 0f));
        Assert.True(loops ? edge <= largestStep : edge < 0.01f, $"{name}: {edge} at the end, largest step {largestStep}");
    }
}
