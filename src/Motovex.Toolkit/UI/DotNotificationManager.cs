/*
 * Keeps a table of raised ids and a set of registered badges, both in one Registry reached through
 * state. Show, ShowAddValue, Hide and PartiallyHide change the table, then Refresh passes the id
 * and its record, or null, to the registered badges, which pick out their own id. A badge that
 * registers later has missed those calls and asks CheckId for the current record instead. Changes
 * live in memory until Save serialises the table under the key that Load reads.
 */
using Motovex.Engine;

using Motovex.Engine.Diagnostics;
using Newtonsoft.Json;

namespace Motovex.Toolkit.UI;

/// <summary>
/// Which red-dot ids are raised, kept in step with every enabled <see cref="Dot"/>. Loaded from the preference store
/// on first use and written back only by <see cref="Save"/>.
/// </summary>
public static class DotNotificationManager
{
    public const string PreferenceKey = "DotNotification";

    private static readonly RunLocal<Registry> state = new(static () => Registry.Load());

    private static Dictionary<int, Dot.Data> m_RedDotId => state.Value.Raised;

    private static HashSet<Dot> m_RedDotPool => state.Value.Enabled;

    public static Dot.Data? CheckId(int id) => m_RedDotId.GetValueOrDefault(id);

    public static Dot.Data? CheckId(DotNotificationType type) => CheckId((int)type);

    public static void Register(Dot dot) => m_RedDotPool.Add(dot);

    public static void Unregister(Dot dot) => m_RedDotPool.Remove(dot);

    /// <summary>Raises an id; an amount of 0 keeps the one it had, and once green an entry stays green.</summary>
    public static void Show(int id, int value, bool isGreenButton)
    {
        if (m_RedDotId.TryGetValue(id, out var data))
        {
            if (value != 0)
                data.amount = value;
            if (!data.isGreenButton)
                data.isGreenButton = isGreenButton;
        }
        else
        {
            // A new id is raised even with a value of 0, so its badge shows although nothing is
            // counted.
            m_RedDotId[id] = data = new Dot.Data { amount = value, isGreenButton = isGreenButton };
        }
        Refresh(id, data);
    }

    public static void Show(DotNotificationType type, int value, bool isGreenButton) => Show((int)type, value, isGreenButton);

    public static void ShowAddValue(int id, bool isGreenButton)
    {
        if (m_RedDotId.TryGetValue(id, out var data))
        {
            data.amount++;
            // Unlike in Show, the latest call decides the colour: a green entry turns red again
            // when isGreenButton is false.
            data.isGreenButton = isGreenButton;
        }
        else
        {
            m_RedDotId[id] = data = new Dot.Data { amount = 1, isGreenButton = isGreenButton };
        }
        Refresh(id, data);
    }

    public static void ShowAddValue(DotNotificationType type, bool isGreenButton) => ShowAddValue((int)type, isGreenButton);

    public static void Hide(int id)
    {
        // Remove returns false for an id that was not raised, and the badges are then left alone.
        if (m_RedDotId.Remove(id))
            Refresh(id, null);
    }

    public static void Hide(DotNotificationType type) => Hide((int)type);

    /// <summary>Hides the badges now; the entry itself goes only when nothing is counted on it.</summary>
    public static void PartiallyHide(int id)
    {
        if (!m_RedDotId.TryGetValue(id, out var data))
            return;
        // An entry with amount 3 stays in the table, so a badge enabled later finds it through
        // CheckId and shows again; one with amount 0 stays hidden until it is raised anew.
        if (data.amount <= 0)
            m_RedDotId.Remove(id);
        Refresh(id, null);
    }

    public static void PartiallyHide(DotNotificationType type) => PartiallyHide((int)type);

    public static void Save() =>
        Motovex.Engine.Engine.Current.Preferences.SetString(PreferenceKey, JsonConvert.SerializeObject(m_RedDotId, Formatting.None));

    private static void Refresh(int id, Dot.Data? data)
    {
        foreach (var dot in m_RedDotPool)
            dot.UpdateGraphic(id, data);
    }

    private sealed class Registry
    {
        public Dictionary<int, Dot.Data> Raised = [];
        public readonly HashSet<Dot> Enabled = [];

        public static Registry Load()
        {
            var registry = new Registry();
            var preferences = Motovex.Engine.Engine.Current.Preferences;
            if (!preferences.HasKey(PreferenceKey))
                return registry;
            var stored = preferences.GetString(PreferenceKey);
            try
            {
                // The JSON text null deserialises to null, hence the fallback: the lookups need a
                // dictionary.
                registry.Raised = JsonConvert.DeserializeObject<Dictionary<int, Dot.Data>>(stored) ?? [];
            }
            catch (JsonException e)
            {
                // Raised still holds its initial empty dictionary here, so loading goes on. The
                // stored text stays in the preferences until Save overwrites it.
                Log.Warning($"The stored red dots \"{stored}\" do not parse ({e.Message}); starting with none.");
            }
            return registry;
        }
    }
}
