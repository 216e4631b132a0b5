/*
 * Pairs a transition's data with its target's index in States.
 */
namespace Engine.Animation;

internal sealed record AnimatorRuntimeTransition(AnimatorTransition Data, int To, AnimatorRuntimeCondition[] Conditions);
