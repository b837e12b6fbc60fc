using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Presentation;

/// <summary>How a tile's right and wrong badges look: a disc of <see cref="discColor"/> with the icon in <see cref="ink"/>.</summary>
public sealed record MarkLook(Sprite disc, Sprite cross, Sprite tick, Color discColor, Color ink);
