namespace Torvanel.Game;

/// <summary>What the skill description shows of a battle action.</summary>
public interface IDescribedSkill
{
    string SkillIconAddr { get; }

    string SkillName { get; }

    MasterDataParams_BtlSkill ActionBaseParam { get; }
}
