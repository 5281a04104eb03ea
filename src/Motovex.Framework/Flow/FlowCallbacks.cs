using Motovex.Engine.Scenes;

namespace Motovex.Framework.Flow;

/// <summary>Receives the opened template instance's root object, the opened <see cref="Scene"/>, or null on failure or refusal.</summary>
public delegate void OnLoadResult(object? result);

/// <summary>
/// Lets the caller of a scene request take over the activation of the loaded scene. For a replacing load it is called
/// first with no scene and <paramref name="load"/>, the step that clears what was open; when the scene has loaded,
/// with the scene and <paramref name="result"/>, the step that reports and activates it. The key runs the clearing
/// step before the completion step, when it chooses.
/// </summary>
public delegate void KeyActiveScene(Scene? sceneInstance, Action? load, Action? result);
