namespace Ashblade.Game;

/// <summary>The reward record a finished video reports; the game pays from its own settings instead.</summary>
public readonly record struct HouseReward(string Type, double Amount);
