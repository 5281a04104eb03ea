using Motovex.Engine.Audio;
using Motovex.Engine.Graphics;
using Motovex.Engine.Input;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;

namespace Motovex.DevTools.Leftovers;

// Small components kept for authored test scenes; the game never calls them.

public sealed class TestCompression : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

public sealed class RateTest : Component
{
    public TextLabel? InfoText;

    public void RateButtonClicked()
    {
    }
}

/// <summary>Asks every frame whether a key went down and does nothing with the answer (the keyboard has no K for the game, so Z).</summary>
public sealed class Demo : Component
{
    protected override void Update() => _ = SceneObject.Engine.Input.KeyPressed(Key.Z);
}

// The authored scenes know this component by its lower-case name.
#pragma warning disable CS8981
public sealed class hand : Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}

#pragma warning restore CS8981

/// <summary>The items an icon was captured with; the catalogue entries are held as the catalogue's own records.</summary>
public sealed class IconCapture : Component
{
    public sealed record CaptureData(object? bodyData, object? wheelData, object? colorData);
}

/// <summary>A notice line that shows a message for a second of game time.</summary>
public sealed class IOSControl : Component
{
    private static readonly Engine.RunLocal<IOSControl?> current = new(static () => null);

    public TextLabel? textNoti;

    public static IOSControl? instance => current.Value;

    protected override void Awake()
    {
        if (current.Value is { SceneObject.IsDestroyed: false } && current.Value != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        current.Value = this;
        SceneObject.KeepAcrossLoads();
    }

    public void ShowMessage(string msg)
    {
        if (textNoti is null)
            return;
        textNoti.SceneObject.SetActive(true);
        textNoti.Text = msg;
        _ = HideLater();
    }

    private async Task HideLater()
    {
        await SceneObject.Engine.Delay(1f);
        Hide();
    }

    public void Hide() => textNoti?.SceneObject.SetActive(false);
}

/// <summary>Plays its object's sound while an arrow key is held and stops it when none is.</summary>
public sealed class StepSounds : Component
{
    protected override void Update()
    {
        var input = SceneObject.Engine.Input;
        var moving = input.KeyHeld(Key.Left) || input.KeyHeld(Key.Right) || input.KeyHeld(Key.Up) || input.KeyHeld(Key.Down);
        if (SceneObject.GetComponent<AudioSource>() is not { } source)
            return;
        if (!moving)
            source.Stop();
        else if (!source.IsPlaying)
            source.Play();
    }
}

/// <summary>A profile record of an early design; unused, and not the saved player record.</summary>
public sealed record PlayerData(string userID, string userName, string avatarURL, string country, Texture? avatar);
