using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Tests.Fuzz;

/// <summary>
/// Ways a file goes bad, drawn from a seeded generator so that a failing case comes back with its number: cut short,
/// bits flipped, a value of the wrong kind or an extreme number in place of a good one, a member or entry gone.
/// <see cref="Said"/> tells what was done.
/// </summary>
public sealed class Damage(int seed)
{
    // Values no field of a good file holds, and numbers at and past every edge a reader might trip on.
    private static readonly JToken[] Strangers =
    [
        JValue.CreateNull(), JValue.CreateString(""), JValue.CreateString("1"), JValue.CreateString("x\u0000y\uffff"),
        new JValue(true), new JValue(false), new JArray(), new JArray(1, "two", new JObject()), new JObject(),
        new JObject { ["Value"] = "x" }, new JValue(0), new JValue(-1), new JValue(int.MaxValue), new JValue(int.MinValue),
        new JValue(long.MaxValue), new JValue(long.MinValue), new JValue(2147483648L), new JValue(0.5), new JValue(-0.0),
        new JValue(1e30), new JValue(-1e30), new JValue(double.NaN), new JValue(double.PositiveInfinity),
        new JValue(double.NegativeInfinity), new JValue(float.Epsilon), JToken.Parse("123456789012345678901234567890"),
    ];

    private readonly Random random = new(seed);

    public int Seed { get; } = seed;

    public string Said { get; private set; } = "";

    /// <summary>One kind of damage to a JSON text, picked at random.</summary>
    public byte[] ToJson(string json) => random.Next(4) switch
    {
        0 => Truncate(Encoding.UTF8.GetBytes(json)),
        1 => FlipBits(Encoding.UTF8.GetBytes(json)),
        2 => Encoding.UTF8.GetBytes(Retype(json)),
        _ => Encoding.UTF8.GetBytes(Remove(json)),
    };

    /// <summary>One kind of damage to bytes that are no text: cut short or bits flipped.</summary>
    public byte[] ToBytes(byte[] bytes) => random.Next(2) == 0 ? Truncate(bytes) : FlipBits(bytes);

    public byte[] Truncate(byte[] bytes)
    {
        var length = random.Next(bytes.Length);
        Said = $"cut to {length} of {bytes.Length} bytes";
        return bytes[..length];
    }

    public byte[] FlipBits(byte[] bytes)
    {
        var flipped = (byte[])bytes.Clone();
        var flips = random.Next(1, 9);
        var at = new List<int>();
        for (var i = 0; i < flips && flipped.Length > 0; i++)
        {
            at.Add(random.Next(flipped.Length));
            flipped[at[^1]] ^= (byte)(1 << random.Next(8));
        }
        Said = $"bits flipped at {string.Join(", ", at)}";
        return flipped;
    }

    /// <summary>A value anywhere in the document, a whole object or list among them, replaced by a stranger.</summary>
    public string Retype(string json)
    {
        var root = (JContainer)JToken.Parse(json);
        var nodes = root.DescendantsAndSelf().Where(node => node is not JProperty).ToList();
        var node = nodes[random.Next(1, nodes.Count)];
        var stranger = Strangers[random.Next(Strangers.Length)].DeepClone();
        Said = $"{node.Path} = {stranger.ToString(Formatting.None)}";
        node.Replace(stranger);
        return root.ToString(Formatting.Indented);
    }

    /// <summary>A member of an object or an entry of a list, anywhere in the document, left out.</summary>
    public string Remove(string json)
    {
        var root = (JContainer)JToken.Parse(json);
        var nodes = root.Descendants().Where(node => node is JProperty || node.Parent is JArray).ToList();
        var node = nodes[random.Next(nodes.Count)];
        Said = $"{node.Path} removed";
        node.Remove();
        return root.ToString(Formatting.Indented);
    }

    public override string ToString() => $"case {Seed}: {Said}";
}
