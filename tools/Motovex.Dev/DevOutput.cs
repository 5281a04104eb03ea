using Newtonsoft.Json;

namespace Motovex.Dev;

/// <summary>Where a command reports: figures as JSON lines on one writer, words for people on the other.</summary>
public sealed class DevOutput(TextWriter figures, TextWriter messages)
{
    public TextWriter Messages { get; } = messages;

    /// <summary>Writes one figure record, such as a picture's name, file and size, as a line of JSON.</summary>
    public void Figure(object record) => figures.WriteLine(JsonConvert.SerializeObject(record, Formatting.None));

    public void Say(string line) => Messages.WriteLine(line);
}
