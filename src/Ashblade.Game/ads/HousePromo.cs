using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>What one house ad shows: a hero of the roster or the shop, with a picture and two lines.</summary>
public sealed record HousePromo(string Headline, string Line, Sprite Picture);
