using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>
/// One jointed piece of a puppet: a child object placed at <see cref="Joint"/> in its parent part (or the puppet
/// root), turned by <see cref="Rotation"/> degrees about z at rest, drawn <see cref="SortingOffset"/> orders above
/// the puppet's base order (negative draws behind, like the far arm).
/// </summary>
public sealed record PuppetPart(string Name, string? Parent, Vector2 Joint, Sprite? Sprite, int SortingOffset, float Rotation);
