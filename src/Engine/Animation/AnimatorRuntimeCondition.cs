/*
 * Holds a condition whose Parameter indexes the runtime's Parameters and Values.
 */
namespace Engine.Animation;

internal sealed record AnimatorRuntimeCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
