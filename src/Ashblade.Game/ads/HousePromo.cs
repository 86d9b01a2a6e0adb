using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>What one house ad shows: a hero of the roster (<paramref name="HeroId"/>) or the shop (−1), with a picture and two lines.</summary>
public sealed record HousePromo(string Headline, string Line, Sprite Picture, int HeroId = -1);
