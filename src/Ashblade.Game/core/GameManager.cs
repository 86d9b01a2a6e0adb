namespace Ashblade.Game;

/// <summary>
/// The process-wide holder of the game state. Not a scene object: only this static reference keeps it, so it
/// outlives scene loads and the menu still sees the last state of the previous play.
/// </summary>
public sealed class GameManager
{
    private static GameManager? _instance;

    private GameManager() { }

    public event OnStateChangeHandler? OnStateChange;

    public GameState gameState { get; set; }

    public static GameManager Instance() => _instance ??= new GameManager();

    /// <summary>Stores the state, then tells every subscriber, even when the state did not change.</summary>
    public void SetGameState(GameState state)
    {
        gameState = state;
        OnStateChange?.Invoke();
    }
}
