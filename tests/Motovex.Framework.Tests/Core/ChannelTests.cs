/*
 * Checks that event channels deliver values to their listeners and that text listeners turn those
 * values into label text. A channel is created as an asset, a listener component is attached with
 * its channel and label already set, and the label is read after a raise. No frames are run, so
 * delivery has to be immediate.
 */
using Motovex.Engine.Scenes;
using Motovex.Framework.Core;

namespace Motovex.Framework.Tests.Core;

public sealed class ChannelTests
{
    /// <summary>Stands for the level data: it owns the current text and raises it on request.</summary>
    private sealed class LevelText(StringEventChannelSO channel)
    {
        public string Current = "LEVEL 1";

        public void Raise() => channel.RaiseEvent(Current);
    }

    [Fact]
    public void A_channel_raises_to_every_listener_and_to_nobody_without_one()
    {
        var volumes = GameAsset.Create<FloatEventChannelSO>("MusicVolume");
        // Raising with no listener must simply do nothing.
        volumes.RaiseEvent(0.5f);

        var heard = new List<string>();
        volumes.OnEventRaised += v => heard.Add($"mixer {v}");
        volumes.OnEventRaised += v => heard.Add($"slider {v}");
        volumes.RaiseEvent(0f);

        Assert.Equal(["mixer 0", "slider 0"], heard);
    }

    [Fact]
    public void A_label_shows_the_current_text_once_enabled_then_follows_the_channel_until_disabled()
    {
        using var game = new TestGame();
        var channel = GameAsset.Create<StringEventChannelSO>("LevelChannel");
        var owner = new LevelText(channel);
        var label = new TextTarget(_ => { });
        var listener = game.Within(() =>
        {
            var holder = new SceneObject("label");
            var created = holder.Attach(new UpdateTextListener { m_Channel = channel, m_Text = label });
            // The owner is subscribed before the holder joins the scene, because enabling the
            // listener is what asks for the current text. Subscribed later, it would miss that
            // request and the label would stay unset.
            created.m_RaisedEvent += owner.Raise;
            game.Engine.Scenes.ActiveScene.Add(holder);
            return created;
        });
        Assert.Equal("LEVEL 1", label.Text);

        channel.RaiseEvent("LEVEL 2");
        Assert.Equal("LEVEL 2", label.Text);

        game.Within(() => listener.SceneObject.SetActive(false));
        channel.RaiseEvent("LEVEL 3");
        Assert.Equal("LEVEL 2", label.Text);
    }

    /// <summary>
    /// An empty format makes the raised text its own format, so {{7}} becomes {7}. When formatting
    /// fails, as with a lone brace or the index {1} with one argument, the raised text is shown
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("LEVEL {0}", "7", "LEVEL 7")]
    [InlineData("", "{{7}}", "{7}")]
    [InlineData("", "7 {", "7 {")]
    [InlineData("LEVEL {", "7", "7")]
    [InlineData("LEVEL {1}", "7", "7")]
    public void A_format_label_places_the_text_in_its_format_and_never_throws_on_a_brace(string format, string raised, string shown)
    {
        using var game = new TestGame();
        var channel = GameAsset.Create<StringEventChannelSO>("LevelChannel");
        var label = new TextTarget(_ => { });
        game.Within(() =>
        {
            var holder = new SceneObject("label");
            holder.Attach(new UpdateFormatTextListener { m_Channel = channel, m_Text = label, m_Format = format });
            game.Engine.Scenes.ActiveScene.Add(holder);
        });

        channel.RaiseEvent(raised);

        Assert.Equal(shown, label.Text);
    }
}
