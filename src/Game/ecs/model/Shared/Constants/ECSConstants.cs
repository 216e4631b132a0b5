/*
 * Fixes the team numbers as 1 and 2; an int's default of 0 is neither.
 */
namespace Korvane.ECS.Constants;

public class ECSConstants
{
    public static readonly int AllyTeam = 1;

    public static readonly int EnemyTeam = 2;
}
