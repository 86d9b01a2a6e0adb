namespace Ashblade.Game;

/// <summary>Gaskel's first skill: a dash that cuts down the row in silence.</summary>
public class GaskelSkill1 : VoltaneDash
{
    public GaskelSkill1() => sweep.hitSound = false;
}
