using System.Globalization;
using System.Text;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Layout;

/// <summary>
/// Checks what a screen shows: every visible button and every piece of text lies inside the screen, and no two of
/// them overlap, apart from a text on its own button. A full-screen cover that catches presses (a panel's dimmer,
/// a question in front of a panel) hides what lies under it, so only what is drawn over the last cover counts.
/// Text is measured generously, as a bold face of the game's sizes takes it: wider than any font we draw with.
/// </summary>
internal static class ScreenLayout
{
    /// <summary>Width of an average letter of the game's bold face, in font sizes.</summary>
    private const float LETTER_WIDTH = 0.56f;

    /// <summary>Rounding of rectangles drawn on whole pixels.</summary>
    private const float SLACK = 1f;

    /// <summary>
    /// With <paramref name="pictures"/>, the pictures drawn over the last cover count too (a hero, a coin, a bar):
    /// none may leave the screen or lie on a text, a button or another picture it is not part of. Screens made of
    /// pictures (the ads) ask for it; elsewhere a picture is the background of what it carries.
    /// </summary>
    public static List<string> Problems(World world, bool pictures = false)
    {
        var drawn = new List<UiElement>();
        world.Ui.CollectDrawList(drawn);
        int from = 0;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic.RaycastTarget && Covers(drawn[i].Rect, Rect.Screen))
            {
                from = i + 1;
            }
        }
        var parts = new List<(string Name, Rect Box, GameObject Owner, bool IsText)>();
        var pictureOwners = new HashSet<GameObject>();
        for (int i = from; i < drawn.Count; i++)
        {
            UiElement e = drawn[i];
            GameObject go = e.Graphic.GameObject;
            if (e.Text is { } text)
            {
                parts.Add((Describe(go, text.Text), InkBox(text, e.Rect, e.TextScale), go, true));
            }
            else if (go.GetComponent<UiSelectable>() is not null)
            {
                parts.Add((Describe(go, null), e.Rect, go, false));
            }
            else if (pictures && e.Graphic is UiImage && !e.Graphic.RaycastTarget && !UnderSelectable(go))
            {
                pictureOwners.Add(go);
                parts.Add((Describe(go, null), e.Rect, go, false));
            }
        }
        var problems = new List<string>();
        foreach ((string name, Rect box, _, _) in parts)
        {
            if (!Covers(Grow(Rect.Screen, SLACK), box))
            {
                problems.Add($"{name} at {Show(box)} leaves the screen");
            }
        }
        for (int a = 0; a < parts.Count; a++)
        {
            for (int b = a + 1; b < parts.Count; b++)
            {
                bool related = Belong(parts[a], parts[b])
                    || ((pictureOwners.Contains(parts[a].Owner) || pictureOwners.Contains(parts[b].Owner))
                        && (IsUnder(parts[a].Owner, parts[b].Owner) || IsUnder(parts[b].Owner, parts[a].Owner)));
                if (Overlap(parts[a].Box, parts[b].Box) && !related)
                {
                    problems.Add($"{parts[a].Name} at {Show(parts[a].Box)} overlaps {parts[b].Name} at {Show(parts[b].Box)}");
                }
            }
        }
        return problems;
    }

    public static string Report(List<string> problems)
    {
        var text = new StringBuilder();
        foreach (string p in problems)
        {
            text.AppendLine(p);
        }
        return text.ToString();
    }

    /// <summary>How much a count of buttons and texts the screen shows, so a walk can tell it saw something.</summary>
    public static int VisibleParts(World world)
    {
        var drawn = new List<UiElement>();
        world.Ui.CollectDrawList(drawn);
        return drawn.Count(e => e.Text is not null || e.Graphic.GameObject.GetComponent<UiSelectable>() is not null);
    }

    /// <summary>A text on its button, or inside another control it labels, is part of that control.</summary>
    private static bool Belong((string Name, Rect Box, GameObject Owner, bool IsText) a, (string Name, Rect Box, GameObject Owner, bool IsText) b) =>
        (a.IsText && IsUnder(a.Owner, b.Owner)) || (b.IsText && IsUnder(b.Owner, a.Owner));

    private static bool UnderSelectable(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UiSelectable>() is not null)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsUnder(GameObject child, GameObject ancestor)
    {
        for (Transform? t = child.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Where the letters land: the text's measured box placed in its rectangle by its alignment.</summary>
    private static Rect InkBox(UiText text, Rect rect, float scale)
    {
        string[] lines = text.Text.Split('\n');
        int longest = lines.Max(l => l.Length);
        float size = text.FontSize * scale;
        float width = longest * size * LETTER_WIDTH;
        float height = lines.Length * size;
        int index = (int)text.Alignment;
        float ax = (index % 3) * 0.5f;
        float ay = 1f - ((index / 3) * 0.5f); // rows run top to bottom; the engine's y runs up
        float x = rect.X + (ax * rect.Width) - (ax * width);
        float y = rect.Y + (ay * rect.Height) - (ay * height);
        return new Rect(x, y, width, height);
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X + SLACK < b.XMax && b.X + SLACK < a.XMax && a.Y + SLACK < b.YMax && b.Y + SLACK < a.YMax;

    private static bool Covers(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    private static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2f * by), r.Height + (2f * by));

    private static string Describe(GameObject go, string? text)
    {
        string path = go.Name;
        Transform? parent = go.Transform.Parent;
        if (parent is not null)
        {
            path = parent.GameObject.Name + "/" + path;
        }
        return text is null ? path : $"{path} \"{text.Replace("\n", " ", StringComparison.Ordinal)}\"";
    }

    private static string Show(Rect r) =>
        string.Create(CultureInfo.InvariantCulture, $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})");
}
