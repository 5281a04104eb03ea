using Motovex.Engine.Graphics;

namespace Motovex.Engine.Text;

/// <summary>One character of a text once its tags are read: what it is, where it came from and how it looks.</summary>
public readonly record struct StyledCharacter(int CodePoint, int SourceIndex, float Size, Color Color, bool Bold, bool Italic);
