/*
 * Holds one float by value, so SparseSetWorld can pack entries contiguously in an array.
 */
namespace Game.Benchmarks;

internal struct SparseHealth
{
    public float Value;
}
