/*
 * Keeps one context name and four event names as shared strings, so a sender and a listener using
 * these fields cannot differ in spelling.
 */
namespace EventBus.Constants;

public static class BattlerEventBus
{
    public static class Contexts
    {
        public static readonly string BattlerContext = "BattlerContext";
    }

    public static class Events
    {
        public static readonly string BattlerDeadWithReward = "BattlerDeadWithReward";
        public static readonly string BattlerDead = "BattlerDead";
        public static readonly string CallTheBoss = "CallTheBoss";
        public static readonly string WinTheBoss = "WinTheBoss";
    }
}
