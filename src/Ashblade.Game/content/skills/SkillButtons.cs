using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The skill buttons of the game screen, in the middle of the control zone between the item buttons: each a
/// skill icon under the gold frame with its cooldown cover, and a small arrow for the side it aims at. The kit
/// chooses each button's class. The extra skill's button stands in the gap between the skill buttons and the
/// mana item. The buttons of slots the kit leaves empty are hidden.
/// </summary>
public static class SkillButtons
{
    public const string SKILL1_LEFT_BUTTON = "Skill1LeftButton";
    public const string SKILL1_RIGHT_BUTTON = "Skill1RightButton";
    public const string SKILL2_LEFT_BUTTON = "Skill2LeftButton";
    public const string SKILL2_RIGHT_BUTTON = "Skill2RightButton";
    public const string SKILL_TWO_SIDE_BUTTON = "SkillTwoSideButton";
    public const string EXTRA_SKILL_BUTTON = "ExtraSkillButton";

    public const float SIZE = 96f;

    /// <summary>Centre to centre, leaving a finger's gap between two buttons.</summary>
    public const float SPACING = 120f;

    public const float ARROW_SIZE = 34f;

    /// <summary>Smaller than the others, so it fits the gap beside the mana item with room on both sides.</summary>
    public const float EXTRA_SIZE = 80f;

    /// <summary>The extra button's centre from the screen's middle: halfway across the gap right of the skill buttons.</summary>
    public const float EXTRA_X = 344f;

    /// <summary>The name of a slot's button.</summary>
    public static string NameOf(SkillSlot slot) => slot switch
    {
        SkillSlot.Skill1Left => SKILL1_LEFT_BUTTON,
        SkillSlot.Skill2Left => SKILL2_LEFT_BUTTON,
        SkillSlot.TwoSide => SKILL_TWO_SIDE_BUTTON,
        SkillSlot.Skill2Right => SKILL2_RIGHT_BUTTON,
        SkillSlot.Skill1Right => SKILL1_RIGHT_BUTTON,
        _ => EXTRA_SKILL_BUTTON,
    };

    /// <summary>Builds the buttons under <paramref name="controls"/>; the result is the mana item's list (the extra button is not on it).</summary>
    public static GameObject[] Build(Transform controls, PlayerKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var skills = kit as ISkillKit;
        GameObject[] buttons =
        [
            Add(controls, SkillSlot.Skill1Left, kit, skills),
            Add(controls, SkillSlot.Skill2Left, kit, skills),
            Add(controls, SkillSlot.TwoSide, kit, skills),
            Add(controls, SkillSlot.Skill2Right, kit, skills),
            Add(controls, SkillSlot.Skill1Right, kit, skills),
        ];
        AddExtra(controls, skills);
        return buttons;
    }

    /// <summary>The standard class of each side and one-button slot; a kit may choose its own in <see cref="PlayerKit.AddSkillButton"/>.</summary>
    public static SideSkillButton AddStandard(SkillSlot slot, GameObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return slot switch
        {
            SkillSlot.Skill1Left => button.AddComponent<ButtonSkill1Left>(),
            SkillSlot.Skill2Left => button.AddComponent<ButtonSkill2Left>(),
            SkillSlot.TwoSide => button.AddComponent<ButtonSkill2Side>(),
            SkillSlot.Skill2Right => button.AddComponent<ButtonSkill2Right>(),
            SkillSlot.Skill1Right => button.AddComponent<ButtonSkill1Right>(),
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "the extra slot has its own button"),
        };
    }

    private static GameObject Add(Transform controls, SkillSlot slot, PlayerKit kit, ISkillKit? skills)
    {
        Sprite? icon = skills?.Icon(slot);
        string name = NameOf(slot);
        float x = ((int)slot - (int)SkillSlot.TwoSide) * SPACING;
        GameObject go = Framed(controls, name, new Vector2(x, GameInterface.MARGIN), SIZE, icon);
        Arrow(go, slot);
        SideSkillButton button = kit.AddSkillButton(slot, go);
        button.foreGround = Cover(go);
        go.AddComponent<UiButton>().OnClick.AddListener(button.UseSkill);
        go.SetActive(icon is not null);
        return go;
    }

    private static void AddExtra(Transform controls, ISkillKit? skills)
    {
        Sprite? icon = skills?.Icon(SkillSlot.Extra);
        float lift = GameInterface.MARGIN + ((SIZE - EXTRA_SIZE) / 2f);
        GameObject go = Framed(controls, EXTRA_SKILL_BUTTON, new Vector2(EXTRA_X, lift), EXTRA_SIZE, icon);
        ExtraSkillButton button = go.AddComponent<ExtraSkillButton>();
        button.foreGround = Cover(go);
        go.AddComponent<UiButton>().OnClick.AddListener(button.Press);
        go.SetActive(icon is not null);
    }

    private static GameObject Framed(Transform controls, string name, Vector2 position, float size, Sprite? icon)
    {
        GameObject go = Node(controls, name, UiAnchor.Bottom, position, new Vector2(size, size), active: false);
        Image(go, icon ?? UiSkin.Get(UiSprite.CooldownCover));
        var frame = new GameObject(name + "Frame");
        frame.Transform.SetParent(go.Transform, worldPositionStays: false);
        UiRect.Of(frame).SetStretch();
        Image(frame, UiSkin.Get(UiSprite.SkillButtonFrame), raycast: false);
        return go;
    }

    private static void Arrow(GameObject button, SkillSlot slot)
    {
        if (slot == SkillSlot.TwoSide)
        {
            return;
        }
        bool left = slot is SkillSlot.Skill1Left or SkillSlot.Skill2Left;
        GameObject arrow = Node(button.Transform, "Arrow", left ? UiAnchor.BottomLeft : UiAnchor.BottomRight, new Vector2(left ? -6f : 6f, -6f), new Vector2(ARROW_SIZE, ARROW_SIZE));
        Image(arrow, UiSkin.Get(left ? UiSprite.ArrowLeft : UiSprite.ArrowRight), raycast: false);
    }
}
