namespace Valdrune.Engine.Rendering;

/// <summary>SolidColor fills the viewport first; Depth draws over what lower cameras drew.</summary>
public enum CameraClearFlags { SolidColor, Depth }
