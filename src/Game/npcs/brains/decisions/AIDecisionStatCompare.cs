using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Compares a statistic of the brain's character (its hit points, or the height of its drawn part) with a value;
/// with <see cref="isPercentage"/> the hit points are compared with that share of the starting hit points. A
/// character or part that is not there fails the test.
/// </summary>
public class AIDecisionStatCompare : AIDecision
{
    public CharacterStat characterStat;
    public ComparisonModes comparison;
    public float compareValue;
    public bool isPercentage;

    public override void OnEnterState()
    {
        passed = false;
        DecisionInProgress = true;
    }

    public override void OnExitState()
    {
        passed = false;
        DecisionInProgress = false;
    }

    public override bool Decide()
    {
        if (characterStat is not (CharacterStat.HP or CharacterStat.HEIGHT)) return passed;
        var character = _brain.IsAlive() ? _brain._character : null;
        if (!character.IsAlive())
        {
            WarnOfSetUp("no character to compare.");
            return passed = false;
        }
        float value, reference = compareValue;
        if (characterStat == CharacterStat.HP)
        {
            value = character.current_hp;
            if (isPercentage)
            {
                if (character.characterSO is null)
                {
                    WarnOfSetUp("a share of the starting hit points needs the character's data asset.");
                    return passed = false;
                }
                reference = character.characterSO.startingHP * compareValue;
            }
        }
        else
        {
            if (!character.charRendering.IsAlive())
            {
                WarnOfSetUp("the character has no rendering object to measure.");
                return passed = false;
            }
            value = character.charRendering.Transform.LocalPosition.Y;
        }
        passed = CompareValues(value, reference);
        return passed;
    }

    public bool CompareValues(float current, float target) => Distance.Compare(current, target, comparison);
}
