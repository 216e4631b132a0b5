namespace EventBus.Constants;

public static class ArenaEventsBus
{
    public static class Contexts
    {
        // The trailing "d" is the bus's real name; both ends use this constant.
        public static readonly string ArenaContext = "ArenaContextd";
    }

    public static class Events
    {
        public static readonly string ArenaPassed = "ArenaPassed";
    }
}
