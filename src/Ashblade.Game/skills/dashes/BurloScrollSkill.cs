namespace Ashblade.Game;

/// <summary>Burlo's first skill: he rides his scroll through the row, every cut ringing out.</summary>
public class BurloScrollSkill : VoltaneDash
{
}
