/*
 * Lets Assert.Equal accept vectors less than 1e-4 apart; the constant hash keeps such neighbours
 * from differing by hash.
 */
using System.Numerics;

namespace Game.Tests.Ai.Agents;

internal sealed class NearVectors : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    public int GetHashCode(Vector3 v) => 0;
}
