/*
 * Picks one random theme in Awake, dresses and measures the starting tiles in Start, then lets
 * FixedUpdate compare the row's outermost tiles with the view centred on the player. The shared
 * list currentBackgrounds is the row: AddTile appends to it, and FixedUpdate takes tiles out
 * before destroying them. A new tile goes one backgroundWidth beyond an outermost centre, so tiles
 * meet edge to edge only if that width is right. FixedUpdate never extends an empty row, so it
 * needs a starting tile.
 */
using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// Keeps an endless row of equal background tiles under the view: on every physics step it adds a tile at an
/// end that is about to come into view and destroys tiles that lie well outside it.
/// </summary>
public sealed class GeneratorBackgroundScript : Behaviour
{
    public GameObject? background;
    public Transform? player;
    public List<GameObject> currentBackgrounds = [];
    public float backgroundWidth = 11.15702f;
    public float screenWidth;
    public float backGroundY;
    public int typeBackground;
    public int numBackground = 7;
    public float scaleBackground = 1f;
    public float deltaToRemove = 2f;

    private readonly List<GameObject> _toRemove = [];

    protected override void Awake()
    {
        // Overwrites whatever numBackground and deltaToRemove were set to before waking.
        numBackground = 7;
        deltaToRemove = 2f;
        typeBackground = GameRandom.Range(0, 7);
        // Start painting this scene's theme now, on a thread of its own, so the first frame (which waits for its
        // background) waits as little as it can.
        if (currentBackgrounds.Count > 0 && currentBackgrounds[0].GetComponent<BackgroundScript>() is { } tile
            && typeBackground < tile.sprites.Length)
        {
            tile.sprites[typeBackground]?.PrepareAhead();
        }
    }

    protected override void Start()
    {
        Camera? camera = Camera.Main;
        if (camera is not null)
        {
            // OrthographicSize is half the view's height, so size 5 at aspect 1.6 gives 2 * 5 *
            // 1.6 = 16 world units across.
            screenWidth = 2f * camera.OrthographicSize * camera.Aspect;
        }
        // Dressed before measuring, so the width is read from a tile already given the chosen
        // theme.
        SetBackground();
        if (currentBackgrounds.Count > 0)
        {
            Renderer? renderer = currentBackgrounds[0].GetComponent<Renderer>();
            if (renderer is not null)
            {
                backgroundWidth = renderer.Bounds.Size.X;
            }
        }
    }

    public void SetBackground()
    {
        foreach (GameObject tile in currentBackgrounds)
        {
            tile.GetComponent<BackgroundScript>()?.SetSprite(typeBackground);
        }
    }

    protected override void FixedUpdate()
    {
        if (player is null || currentBackgrounds.Count == 0 || backgroundWidth <= 0f)
        {
            return;
        }
        float p = player.Position.X;
        float halfTile = backgroundWidth / 2f;
        float viewLeft = p - screenWidth / 2f;
        float viewRight = p + screenWidth / 2f;

        _toRemove.Clear();
        float minX = float.MaxValue;
        float maxX = float.MinValue;
        foreach (GameObject tile in currentBackgrounds)
        {
            float x = tile.Transform.Position.X;
            if (x + halfTile < viewLeft - deltaToRemove || x - halfTile > viewRight + deltaToRemove)
            {
                // Only collected here, because removing from currentBackgrounds inside its own
                // foreach would make the loop throw.
                _toRemove.Add(tile);
            }
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
        }
        // With width 10, a view from -8 to 8 and a margin of 2, a lone tile at 0 gives 0 - 5 + 2 =
        // -3 > -8, so one is added at -10. Its inner edge lies inside the removal limit on that
        // side, so it isn't dropped at once while the view stands still.
        if (minX - halfTile + deltaToRemove > viewLeft)
        {
            AddBackgroundLeft(minX);
        }
        if (maxX + halfTile - deltaToRemove < viewRight)
        {
            AddBackgroundRight(maxX);
        }
        foreach (GameObject tile in _toRemove)
        {
            currentBackgrounds.Remove(tile);
            Destroy(tile);
        }
        _toRemove.Clear();
    }

    public void AddBackgroundRight(float farhtestBackgroundEndX) => AddTile(farhtestBackgroundEndX + backgroundWidth);

    public void AddBackgroundLeft(float minX) => AddTile(minX - backgroundWidth);

    /// <summary>
    /// An empty row gives float.MaxValue.
    /// </summary>
    public float GetMinBackgroundPosition()
    {
        float min = float.MaxValue;
        foreach (GameObject tile in currentBackgrounds)
        {
            min = Math.Min(min, tile.Transform.Position.X);
        }
        return min;
    }

    /// <summary>
    /// An empty row gives float.MinValue.
    /// </summary>
    public float GetMaxBackgroundPosition()
    {
        float max = float.MinValue;
        foreach (GameObject tile in currentBackgrounds)
        {
            max = Math.Max(max, tile.Transform.Position.X);
        }
        return max;
    }

    private void AddTile(float x)
    {
        if (background is null)
        {
            return;
        }
        GameObject tile = Instantiate(background, new Vector3(x, backGroundY, 0f), Quaternion.Identity);
        tile.GetComponent<BackgroundScript>()?.SetSprite(typeBackground);
        // Joining the list lets the next physics step measure from this tile.
        currentBackgrounds.Add(tile);
    }
}
