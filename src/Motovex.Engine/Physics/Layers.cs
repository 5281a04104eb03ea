namespace Motovex.Engine.Physics;

/// <summary>
/// The project's physics layers by name. An object's layer (0 to 31) decides what it collides with, through the
/// world's <see cref="LayerMatrix"/>, and what a ray sees, through a layer mask.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Road = 8;
    public const int Car = 9;
    public const int Obstacle = 10;

    /// <summary>A car's road collider while nitro or shield protects it: deadly obstacles let it pass.</summary>
    public const int Protected = 12;

    public const int AllLayers = ~0;

    private static readonly string[] names = BuildNames();

    /// <summary>The layer of this name, or -1 when the project has none.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    private static string[] BuildNames()
    {
        var table = new string[32];
        Array.Fill(table, "");
        table[Default] = "Default";
        table[IgnoreRaycast] = "Ignore Raycast";
        table[Road] = "Road";
        table[Car] = "Car";
        table[Obstacle] = "Obstacle";
        table[Protected] = "Protected";
        return table;
    }
}
