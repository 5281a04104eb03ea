/*
 * Builds one on/off row for the settings popup. Switch stacks two full-size faces, a slider that
 * carries the knob, and an invisible button on top, then hands the faces and the slider to a
 * SettingSelectOption. A tap reaches the button, whose listener asks that option to change; the
 * caller gets the option back to give to its manager.
 */
using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.Scenes;
using Motovex.Engine.UI;
using Motovex.Screens.Settings;
using Motovex.Toolkit.UI;
using static Motovex.Content.Screens.ScreenParts;

namespace Motovex.Content.Screens;

/// <summary>A settings row: caption on the left, an on/off switch on the right that slides its knob when tapped.</summary>
public static class SwitchPart
{
    private static readonly Vector2 TrackSize = new(220f, 110f);
    private const float KnobSize = 96f;
    private const float TravelSeconds = 0.18f;

    public static RectTransform Switch(Transform parent, string caption, Vector2 at, float width, out SettingSelectOption option)
    {
        var row = Row(parent, caption, at, new Vector2(width, 150f));
        // Half the label's width of 440 is added to the position, which puts its left edge exactly
        // Margin inside the row.
        Label(row, caption, 56f, new Vector2(-width / 2f + Margin + 220f, 0f), new Vector2(440f, 110f)).Alignment = TextAlignment.Left;
        var track = Rect("Track", row, new Vector2(width / 2f - Margin - TrackSize.X / 2f, 0f), TrackSize);
        var on = Face(Stretch(Rect("On", track, Vector2.Zero, Vector2.Zero)), ButtonArt.Flat(ButtonArt.Go));
        var off = Face(Stretch(Rect("Off", track, Vector2.Zero, Vector2.Zero)), ButtonArt.Flat(ButtonArt.Close));
        Label(on.RectTransform, "ON", 34f, new Vector2(-40f, 0f), new Vector2(100f, 80f));
        Label(off.RectTransform, "OFF", 34f, new Vector2(40f, 0f), new Vector2(100f, 80f));
        // Width of the knob's travel: 220 - 96 - 14 = 110, so its centre moves 55 either way and 7
        // stays free at each end of the track.
        var area = Rect("KnobArea", track, Vector2.Zero, new Vector2(TrackSize.X - KnobSize - 14f, TrackSize.Y));
        // The slider stretches its handle over the area's height: the knob's height is given as the room it leaves.
        var knob = Rect("Knob", area, Vector2.Zero, new Vector2(KnobSize, KnobSize - TrackSize.Y));
        Face(knob, ButtonArt.Disc(Color.White));
        var mark = Face(Rect("OnMark", knob, Vector2.Zero, new Vector2(36f, 36f)), ButtonArt.Disc(ButtonArt.Go));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.HandleRect = knob;
        // Turns off dragging; the switch changes through the tap layer instead.
        slider.Interactable = false;
        option = track.SceneObject.Attach(new SettingSelectOption { m_Slider = slider, m_AnimationDuration = TravelSeconds });
        // Order matters: the ON face comes first, the OFF face second.
        option.m_BackgroundText = [on.SceneObject, off.SceneObject];
        option.m_HandleOnMark = mark.SceneObject;
        var tapped = option;
        // Added after the faces and the knob so that it lies over them. Its image has zero alpha
        // but still gives the button an area to hit.
        var hit = Stretch(Rect("Tap", track, Vector2.Zero, Vector2.Zero));
        hit.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var button = hit.SceneObject.AddComponent<UIButton>();
        button.onClick.AddListener(tapped.OnChangeByButton);
        button.onClick.AddListener(ScreenParts.Click);
        return row;
    }
}
