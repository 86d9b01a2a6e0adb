namespace Ashblade.Game;

/// <summary>Where the game is. Stored as 32-bit values; scenes and the report read them by name.</summary>
public enum GameState
{
    NullState = 0,
    Intro = 1,
    MainMenu = 2,
    Game = 3,
    GameOver = 4,
    Paused = 5,
    Continue = 6,
    Boss = 7,
}

public delegate void OnStateChangeHandler();
