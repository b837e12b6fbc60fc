namespace Sumweave.Engine.Rendering;

/// <summary>How a sprite made of a texture is meshed: its whole rectangle, or tight around its pixels.</summary>
public enum SpriteMeshType { FullRect, Tight }
