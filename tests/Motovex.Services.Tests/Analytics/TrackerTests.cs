/*
 * Checks the gate that TRACKER puts before analytics and the events built by the GAME_PLAY,
 * GARAGE, UPGRADE and AppEventTracker helpers. The helpers fill a list of fields, which TRACKER
 * sends as one event once readiness has been announced; before that the call is lost, not queued.
 * Garage calls share a field list held under GARAGE_KEY from opening to closing. Tests that
 * compare whole name lists therefore have to allow for the user_id event that readiness records
 * first.
 */
using Analytics;
using Motovex.Services.Analytics;
using Motovex.Services.StandIns;
using Motovex.Tracking;

namespace Motovex.Services.Tests.Analytics;

public sealed class TrackerTests
{
    private const string Service = StandInAnalytics.ServiceName;

    [Fact]
    public void Events_before_readiness_are_dropped_for_good_and_the_user_id_is_set_once_at_readiness()
    {
        using var game = new ServiceGame();
        var lateCallbacks = 0;
        game.Within(() =>
        {
            GAME_PLAY._START(3);
            GARAGE._OPEN();
            AppEventTracker.PushEvent("early");
            AppEventTracker.SetUserPropertyLevel(3);
            TRACKER.NotifyFirebaseReadyEvent();
            // Subscribed after the first notice, this handler is not called at once, and the
            // repeated notice below does not raise the event again, so the count stays 0.
            TRACKER.OnFirebaseReady += () => lateCallbacks++;
            TRACKER.NotifyFirebaseReadyEvent();
            GAME_PLAY._START(4);
        });
        Assert.Equal(["user_id", "level_status"], game.Names(Service));
        // Level 4 shows that the surviving event is the start made after readiness, not the
        // earlier one for level 3.
        Assert.Equal("4", game.Events.Of(Service)[1].Text("level"));
        Assert.Equal(0, lateCallbacks);
        // The keyed call before readiness held no field list either.
        Assert.False(game.Within(() => TRACKER.Release(GARAGE.GARAGE_KEY)));
    }

    /// <summary>
    /// Each row holds a label, the call, the event name and the fields in sending order. An enum
    /// value of NONE leaves its field out, while an empty item id is still sent. Durations get two
    /// decimals and at least two whole digits: 7.25 becomes 07.25 and 123.456 becomes 123.46. The 9
    /// passed with the forced ad does not appear among its fields.
    /// </summary>
    public static TheoryData<string, Action, string, string[]> Records => new()
    {
        { "death", () => GAME_PLAY._DIE(12, Feature_LEVEL_STATUS.REASON._hit_obstacle), "level_status",
            ["action_name=_die", "level=12", "reason=_hit_obstacle"] },
        { "start", () => GAME_PLAY._START(12), "level_status", ["action_name=_start", "level=12"] },
        { "finish", () => GAME_PLAY._FINISH(7), "level_status", ["action_name=_finish", "level=7"] },
        { "unlock without item type", () => GARAGE._UNLOCK_ITEM(Feature_GARAGE.ITEM_TYPE.NONE, "wheel_4", Feature_GARAGE.UNLOCK_TYPE._cash),
            "garage", ["unlock_type=_cash", "action_type=_action", "item_id=wheel_4", "action_name=_unlock_item"] },
        { "empty id still sent", () => GARAGE._SELECT_ITEM(Feature_GARAGE.ITEM_TYPE._rim, ""), "garage",
            ["item_type=_rim", "action_type=_action", "item_id=", "action_name=_select_item"] },
        { "tab", () => GARAGE._CHANGE_TAB(Feature_GARAGE.TAB_NAME._color), "garage",
            ["action_type=_action", "tab_name=_color", "action_name=_click_tab"] },
        { "upgrade button", GARAGE._CLICK_UPGRADE_BUTTON, "garage",
            ["button_name=_upgrade", "action_type=_action", "action_name=_click_button"] },
        { "short visit", () => GARAGE._CLOSE(7.25f), "garage", ["duration=07.25", "action_type=_end"] },
        { "long visit", () => GARAGE._CLOSE(123.456f), "garage", ["duration=123.46", "action_type=_end"] },
        { "upgrade", () => UPGRADE._UP(Feature_UPGRADE.UPGRADE_TYPE._max_speed, "body_2"), "upgrade",
            ["action_name=_upgrade", "car_id=body_2", "upgrade_type=_max_speed"] },
        { "rewarded unlock", () => AppEventTracker.PushEvent_Rewarded_Ads("unlock_body_5", true), "ad_status",
            ["status_result=_succeed", "status_Ad_position=unlock_body_5", "status_internet=_yes", "action_name=_ads_reward"] },
        { "forced ad failed", () => AppEventTracker.PushEvent_Force_Ads("level_completed", 9, false), "ad_status",
            ["status_result=_fail", "status_Ad_position=level_completed", "status_internet=_yes", "action_name=_force_ads"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_becomes_one_event_with_its_filled_fields_in_order(string @case, Action send, string name, string[] parameters)
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            // The ad_status rows expect status_internet=_yes, so reachability is fixed here
            // instead of depending on the machine's network.
            GameServices.Reachability = static () => true;
            TRACKER.NotifyFirebaseReadyEvent();
            // Removes the user_id event recorded by readiness, so that Assert.Single sees just the
            // event of the row.
            game.Events.Clear();
            send();
        });
        var sent = Assert.Single(game.Events.Of(Service));
        Assert.Equal(name, sent.Name);
        // The row's label is the failure message, since a failed sequence comparison would not say
        // which row it was.
        Assert.True(parameters.SequenceEqual(sent.Parameters.Select(p => $"{p.Name}={p.Text}")), @case);
    }

    [Fact]
    public void The_garage_holds_one_field_list_from_opening_to_closing()
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            TRACKER.NotifyFirebaseReadyEvent();
            GARAGE._OPEN();
            // Opening leaves its field list in the cache, where the tab change and the closing
            // find it.
            Assert.True(TRACKER.cacheProperties.ContainsKey(GARAGE.GARAGE_KEY));
            GARAGE._CHANGE_TAB(Feature_GARAGE.TAB_NAME._car);
            GARAGE._CLOSE(1f);
            // False here means that _CLOSE has already let the list go.
            Assert.False(TRACKER.Release(GARAGE.GARAGE_KEY));
        });
        Assert.Equal(["user_id", "garage", "garage", "garage"], game.Names(Service));
    }

    [Theory]
    [InlineData("full session", "session1_fullads_3")]
    [InlineData("full day", "day2_fullads_5")]
    [InlineData("rewarded session", "session4_rewardads_1")]
    [InlineData("rewarded day", "day1_rewardads_7")]
    [InlineData("milestone", "fs_level_win_10")]
    [InlineData("day active", "day_active_3")]
    [InlineData("level completed", "level_completed_12")]
    public void Counting_events_carry_their_numbers_in_the_name_and_wait_for_the_gate(string @case, string expected)
    {
        // The last arm takes whatever label is left, at present "level completed". A new row needs
        // an arm of its own, or it would send the level event.
        Action send = @case switch
        {
            "full session" => () => AppEventTracker.PushEvent_FullAds_Session(1, 3),
            "full day" => () => AppEventTracker.PushEvent_FullAds_DayActive(2, 5),
            "rewarded session" => () => AppEventTracker.PushEvent_RewardedAds_Session(4, 1),
            "rewarded day" => () => AppEventTracker.PushEvent_RewardedAds_DayActive(1, 7),
            "milestone" => () => AppEventTracker.PushEventMachineLearning(ML_EVENT_TYPE.fs_level_win_10),
            "day active" => () => AppEventTracker.PushEvent_DayActive(3),
            _ => () => AppEventTracker.PushEvent_LevelCompleted_Feature(12),
        };
        using var game = new ServiceGame();
        game.Within(() =>
        {
            // Sent once before readiness and once after; a single event behind user_id proves that
            // the first was dropped and not delivered late.
            send();
            TRACKER.NotifyFirebaseReadyEvent();
            send();
        });
        Assert.Equal(["user_id", expected], game.Names(Service));
        Assert.Empty(game.Events.Of(Service)[1].Parameters);
    }

    [Fact]
    public void The_level_property_goes_out_as_a_user_property()
    {
        using var game = new ServiceGame();
        game.Within(() =>
        {
            TRACKER.NotifyFirebaseReadyEvent();
            AppEventTracker.SetUserPropertyLevel(17);
            // With false as its first argument this sends nothing; otherwise it would be the last
            // event, and the check below would not find the user property there.
            AppEventTracker.PushEventML(false, ML_EVENT_TYPE.fs_level_win_5);
        });
        var property = game.Events.Of(Service)[^1];
        Assert.Equal(("user_property", "unlock_level", "17"), (property.Name, property.Text("name"), property.Text("value")));
    }
}
