using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// One slot of the boss arrow row: the side it asks for and its look. Entries of <see cref="sprites"/>: 0 left,
/// 1 right, 2 matched, 3 missed; a right-pointing matched and missed look may follow at 4 and 5, so a pressed
/// arrow still shows which way it pointed.
/// </summary>
public sealed class ArrowScript : Behaviour
{
    public const int LEFT = 0;
    public const int RIGHT = 1;
    public const int MATCHED = 2;
    public const int MISSED = 3;

    /// <summary>How far the right-pointing pressed looks sit past the left-pointing ones.</summary>
    public const int RIGHT_PRESSED_OFFSET = 2;

    public List<Sprite?> sprites = [];

    /// <summary>The slot's own picture.</summary>
    public UiImage? currentSprite;

    /// <summary>"left" or "right", the side this arrow asks for.</summary>
    public string currentDirection = PlayerTags.LEFT;

    protected override void Awake() => currentSprite ??= GetComponent<UiImage>();

    public void SetSPrite(string direction)
    {
        currentDirection = direction;
        Show(direction == PlayerTags.RIGHT ? RIGHT : LEFT);
    }

    public void SetSpriteWhenPress(bool isCorrect)
    {
        int index = isCorrect ? MATCHED : MISSED;
        if (currentDirection == PlayerTags.RIGHT && index + RIGHT_PRESSED_OFFSET < sprites.Count)
        {
            index += RIGHT_PRESSED_OFFSET;
        }
        Show(index);
    }

    private void Show(int index)
    {
        UiImage? image = currentSprite ??= GetComponent<UiImage>();
        if (image is null || index >= sprites.Count)
        {
            Log.Once("ArrowScript.look", $"{this}: no picture or no look {index} for a boss arrow; the arrow keeps its look");
            return;
        }
        image.Sprite = sprites[index];
    }
}
