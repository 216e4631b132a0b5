/*
 * Adds setters to ITransformProvider, so code given only the base interface cannot move the
 * object.
 */
using System.Numerics;

namespace Korvane.Shared.Interfaces;

public interface ITransformProviderWritable : ITransformProvider
{
    void SetPosition(Vector3 position);

    void SetRotation(Quaternion rotation);
}
