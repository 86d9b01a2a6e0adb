using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The highlight of a scrolling strip of characters: the chosen one shows its bright picture, the last its dim one.</summary>
public sealed class ScrollCharSelect : Behaviour
{
    public GameObject?[] characters = [];
    public Sprite?[] availableSprites = [];
    public Sprite?[] disableSprites = [];
    public int currentId;

    /// <summary>The strip's scroll view.</summary>
    public GameObject? scrollSelectChar;

    public void SelectCharacter(int id)
    {
        SetPicture(currentId, disableSprites);
        SetPicture(id, availableSprites);
        currentId = id;
    }

    public void Change() { }

    private void SetPicture(int index, Sprite?[] sprites)
    {
        if ((uint)index >= (uint)characters.Length || (uint)index >= (uint)sprites.Length)
        {
            Log.Warning($"character strip has no entry {index}");
            return;
        }
        UiImage? image = characters[index]?.GetComponent<UiImage>();
        image?.Sprite = sprites[index];
    }
}
