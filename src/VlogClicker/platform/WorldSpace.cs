namespace VlogClicker.Platform;

/// <summary>Marks the root of a scene's world: the objects under it are placed in world units.</summary>
public sealed class WorldSpace : Component;
