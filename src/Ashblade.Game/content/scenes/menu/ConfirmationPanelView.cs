using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Scenes.Menu;

/// <summary>A question over its panel: a dimmed cover, a framed box with a title and the question, Yes and No.</summary>
internal static class ConfirmationPanelView
{
    public static readonly Vector2 BoxSize = new(860f, 460f);

    public static ConfirmationPanel Build(Transform panel, string name, string title, string yesName, string noName, out GameObject box)
    {
        var cover = GameObject.CreateInactive(name);
        cover.Transform.SetParent(panel, worldPositionStays: false);
        UiRect.Of(cover).SetStretch();
        cover.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.6f);
        ConfirmationPanel confirmation = cover.AddComponent<ConfirmationPanel>();
        // Whatever the panel adds after it, the question draws above it whenever it is asked.
        cover.AddComponent<MoveToFirstScript>();

        box = Node(cover.Transform, "Box", UiAnchor.Center, Vector2.Zero, BoxSize);
        Image(box, UiSkin.Get(UiSprite.Panel));
        box.AddComponent<ScreenFit>();
        Transform b = box.Transform;
        Text(Node(b, "Title", UiAnchor.Top, new Vector2(0f, -24f), new Vector2(760f, 64f)), title, 46f);
        confirmation.message = Text(Node(b, "Question", UiAnchor.Top, new Vector2(0f, -100f), new Vector2(760f, 60f)), string.Empty, 32f);
        Button(b, yesName, UiSprite.ButtonPrimary, UiAnchor.Bottom, new Vector2(-170f, 40f), confirmation.Yes, "Yes", MenuUi.SmallButton);
        Button(b, noName, UiSprite.ButtonSecondary, UiAnchor.Bottom, new Vector2(170f, 40f), confirmation.No, "No", MenuUi.SmallButton);
        return confirmation;
    }
}
