/*
 * Checks how CarShapes reads body, wheel and spoiler files, mainly that a faulty one is refused
 * with an exception naming the file and the field. Each refusal test takes a valid fixture,
 * changes one field with Edit, saves it with Write and loads it from disk. As the rest of the
 * fixture stays valid, the reported field can be compared exactly. The remaining tests cover
 * mirroring, torn JSON and a body without a cabin.
 */
using Motovex.Content.Cars;
using Newtonsoft.Json.Linq;

namespace Motovex.Content.Tests.Cars;

public sealed class ShapeFileTests : IDisposable
{
    /// <summary>
    /// This text must itself load without error, or the refusal tests would report a different
    /// field than the one they changed. Edits that address side[1] or tailLights[0] also depend on
    /// its layout.
    /// </summary>
    private const string Body = """
        {
          "name": "fixture",
          "side": [[-2.0, 0.25, 0.95], [0.0, 0.22, 0.95], [2.0, 0.3, 0.8]],
          "top": [[-2.0, 0.85], [2.0, 0.85]],
          "cabin": { "outline": [[-1.5, 0.95], [-1.0, 1.4], [0.3, 1.4], [0.9, 0.9]], "roofHalfWidth": 0.65 },
          "wheels": { "track": 0.8, "front": 1.3, "rear": -1.3, "radius": 0.35 },
          "spoilerMount": [0, 1.0, -1.9],
          "tailLights": [{ "at": [0.5, 0.75], "size": [0.3, 0.12, 0.06] }]
        }
        """;

    private const string Wheel = """{ "name": "fixture", "style": "spokes", "spokes": 5 }""";

    private const string Spoiler = """{ "name": "fixture", "parts": [{ "at": [0.4, 0.1, 0], "size": [0.05, 0.2, 0.1], "surface": "trim" }] }""";

    /// <summary>
    /// xUnit creates a new instance for each case, so each has its own folder and the fixed file
    /// names cannot collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("car-shapes-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row gives the field to change, its new JSON text and the field the error must name. The
    /// two can differ: side[1][0] set to -3 falls before side[0] at -2.0, and the error names the
    /// whole row, side[1]. A null value removes the field, and bevell stands for a misspelt key,
    /// which is refused rather than ignored.
    /// </summary>
    [Theory]
    [InlineData("side[2]", "[2.0, 0.3]", "side[2]")]
    [InlineData("side[1][0]", "-3", "side[1]")]
    [InlineData("side[0][2]", "0.1", "side[0]")]
    [InlineData("top[0][1]", "0", "top[0]")]
    [InlineData("wheels.radius", "\"big\"", "wheels.radius")]
    [InlineData("wheels.front", "-2", "wheels.front")]
    [InlineData("cabin.outline[1][0]", "9", "cabin.outline[1]")]
    [InlineData("cabin.windscreenSpans", "7", "cabin.windscreenSpans")]
    [InlineData("tailLights[0].color", "\"red\"", "tailLights[0].color")]
    [InlineData("tailLights[0].end", "\"middle\"", "tailLights[0].end")]
    [InlineData("tailLights[0].size", "[0.3, 0, 0.06]", "tailLights[0].size")]
    [InlineData("bevel", "0.9", "bevel")]
    [InlineData("spoilerMount", null, "spoilerMount")]
    [InlineData("bevell", "0.05", "bevell")]
    public void A_faulty_body_file_is_refused_naming_the_file_and_the_field(string field, string? value, string named)
    {
        var path = Write("broken-body.json", Edit(Body, field, value));

        var error = Assert.Throws<CarShapeException>(() => CarShapes.LoadBody(path));

        Assert.Equal(named, error.Field);
        // The message must open with the full path and then the field, so an author can go
        // straight to the fault.
        Assert.StartsWith($"{path}: {named}: ", error.Message);
    }

    [Theory]
    [InlineData("style", "\"wire\"", "style")]
    [InlineData("segments", "3", "segments")]
    [InlineData("radius", "-0.35", "radius")]
    [InlineData("name", null, "name")]
    public void A_faulty_wheel_file_is_refused_naming_the_file_and_the_field(string field, string? value, string named)
    {
        var path = Write("broken-wheel.json", Edit(Wheel, field, value));

        var error = Assert.Throws<CarShapeException>(() => CarShapes.LoadWheel(path));

        Assert.Equal(named, error.Field);
        Assert.Contains("broken-wheel.json", error.Message);
    }

    [Theory]
    [InlineData("parts", "[]", "parts")]
    [InlineData("parts[0].end", "\"rear\"", "parts[0].end")]
    [InlineData("parts[0].size", "[0.05, 0.2]", "parts[0].size")]
    [InlineData("wings", "2", "wings")]
    public void A_faulty_spoiler_file_is_refused_naming_the_file_and_the_field(string field, string? value, string named)
    {
        var path = Write("broken-spoiler.json", Edit(Spoiler, field, value));

        var error = Assert.Throws<CarShapeException>(() => CarShapes.LoadSpoiler(path));

        Assert.Equal(named, error.Field);
        Assert.Contains("broken-spoiler.json", error.Message);
    }

    [Fact]
    public void A_spoiler_part_off_the_middle_is_mirrored()
    {
        var model = CarShapes.BuildSpoiler(CarShapes.LoadSpoiler(Write("spoiler.json", Spoiler)));

        var points = model.Meshes.SelectMany(mesh => mesh.Mesh.Positions).ToList();
        // The part is centred at x 0.4 and is 0.05 wide, so its outer face is at 0.4 + 0.025 =
        // 0.425. Only one side is in the file, so reaching -0.425 proves the mirrored copy. The 4
        // is the number of decimal places compared.
        Assert.Equal(-0.425f, points.Min(p => p.X), 4);
        Assert.Equal(0.425f, points.Max(p => p.X), 4);
    }

    [Fact]
    public void A_file_that_is_not_json_is_refused_with_its_line()
    {
        // The first 120 characters stop long before the closing brace, so the parser runs out of
        // text.
        var path = Write("torn.json", Body[..120]);

        var error = Assert.Throws<CarShapeException>(() => CarShapes.LoadBody(path));

        Assert.Contains("torn.json", error.Message);
        Assert.Contains("line", error.Message);
    }

    [Fact]
    public void An_open_car_without_a_cabin_builds_without_glass()
    {
        // The cabin is optional, unlike spoilerMount, whose removal is refused above.
        var path = Write("open.json", Edit(Body, "cabin", null));

        var model = CarShapes.BuildBody(CarShapes.LoadBody(path));

        MeshChecks.AssertSound(model.Meshes);
        Assert.DoesNotContain(model.Meshes, mesh => mesh.Surface == CarSurface.Glass);
    }

    /// <summary>The file with one field set to <paramref name="value"/> (JSON), or taken out when it is null.</summary>
    private static string Edit(string text, string field, string? value)
    {
        var root = JObject.Parse(text);
        // SelectToken returns the value, whose parent is the property holding it. Removing that
        // parent takes out name and value together. The field must exist and be an object's
        // property, not an array element.
        if (value is null)
            root.SelectToken(field)!.Parent!.Remove();
        else if (root.SelectToken(field) is { } token)
            token.Replace(JToken.Parse(value));
        else
            root[field] = JToken.Parse(value);
        return root.ToString();
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
