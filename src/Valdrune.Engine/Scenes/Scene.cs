/*
 * Identifies a scene by name and registration-order index, -1 before any activation.
 */
namespace Valdrune.Engine.Scenes;

public readonly record struct Scene(string name, int buildIndex);
