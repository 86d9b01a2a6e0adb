using Ashblade.Engine;

namespace Ashblade.Game.Content.Kit;

/// <summary>A colour at a position (0 = gradient start, 1 = end) along a gradient.</summary>
public readonly record struct GradientStop(float Offset, Color Colour);
