using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Scenes;

using static Ashblade.Game.Content.Scenes.UiBits;

namespace Ashblade.Game.Content.Skills;

/// <summary>
/// The five skill buttons of the game screen, in the middle of the control zone between the item buttons:
/// each a skill icon under the gold frame with its cooldown cover, and a small arrow for the side it aims at.
/// The buttons of slots the kit leaves empty are hidden.
/// </summary>
public static class SkillButtons
{
    public const string SKILL1_LEFT_BUTTON = "Skill1LeftButton";
    public const string SKILL1_RIGHT_BUTTON = "Skill1RightButton";
    public const string SKILL2_LEFT_BUTTON = "Skill2LeftButton";
    public const string SKILL2_RIGHT_BUTTON = "Skill2RightButton";
    public const string SKILL_TWO_SIDE_BUTTON = "SkillTwoSideButton";

    public const float SIZE = 96f;

    /// <summary>Centre to centre, leaving a finger's gap between two buttons.</summary>
    public const float SPACING = 120f;

    public const float ARROW_SIZE = 34f;

    /// <summary>Builds the buttons under <paramref name="controls"/>; the result is the mana item's list.</summary>
    public static GameObject[] Build(Transform controls, PlayerKit kit)
    {
        var skills = kit as ISkillKit;
        return
        [
            Add<ButtonSkill1Left>(controls, SKILL1_LEFT_BUTTON, SkillSlot.Skill1Left, skills),
            Add<ButtonSkill2Left>(controls, SKILL2_LEFT_BUTTON, SkillSlot.Skill2Left, skills),
            Add<ButtonSkill2Side>(controls, SKILL_TWO_SIDE_BUTTON, SkillSlot.TwoSide, skills),
            Add<ButtonSkill2Right>(controls, SKILL2_RIGHT_BUTTON, SkillSlot.Skill2Right, skills),
            Add<ButtonSkill1Right>(controls, SKILL1_RIGHT_BUTTON, SkillSlot.Skill1Right, skills),
        ];
    }

    private static GameObject Add<T>(Transform controls, string name, SkillSlot slot, ISkillKit? skills) where T : SideSkillButton, new()
    {
        Sprite? icon = skills?.Icon(slot);
        float x = ((int)slot - (int)SkillSlot.TwoSide) * SPACING;
        GameObject go = Node(controls, name, UiAnchor.Bottom, new Vector2(x, GameInterface.MARGIN), new Vector2(SIZE, SIZE), active: false);
        Image(go, icon ?? UiSkin.Get(UiSprite.CooldownCover));
        var frame = new GameObject(name + "Frame");
        frame.Transform.SetParent(go.Transform, worldPositionStays: false);
        UiRect.Of(frame).SetStretch();
        Image(frame, UiSkin.Get(UiSprite.SkillButtonFrame), raycast: false);
        Arrow(go, slot);
        T button = go.AddComponent<T>();
        button.foreGround = Cover(go);
        go.AddComponent<UiButton>().OnClick.AddListener(button.UseSkill);
        go.SetActive(icon is not null);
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
