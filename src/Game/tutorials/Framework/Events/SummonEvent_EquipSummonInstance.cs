/*
 * Reports the hero tutorial's equip step as "equip" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_EquipSummonInstance() : SummonTutorialComplete("equip");
