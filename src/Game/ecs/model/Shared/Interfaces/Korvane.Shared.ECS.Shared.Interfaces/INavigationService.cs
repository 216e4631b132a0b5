/*
 * Computes a path between two positions as an array of points, given an area mask.
 */
using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface INavigationService
{
    Vector3[] CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask);
}
