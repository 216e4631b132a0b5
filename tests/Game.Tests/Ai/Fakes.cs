using Game.Ai;

namespace Game.Tests.Ai;

/// <summary>Triggers and behaviours that do what a test says and write down what happened to them.</summary>
internal static class Fakes
{
    public sealed class Trigger(bool holds, List<string>? log = null, string name = "") : IBehaviourCheckTrigger
    {
        public bool Holds { get; set; } = holds;

        public int Asked { get; private set; }

        /// <summary>
        /// A count instead of a flag, so a test can tell a second disposal from the first.
        /// </summary>
        public int Disposed { get; private set; }

        public bool ShouldProcessState()
        {
            // The question is counted and logged whatever the answer, so a test can also see
            // triggers that refused.
            Asked++;
            log?.Add($"ask {name}");
            return Holds;
        }

        public void Dispose() => Disposed++;
    }

    /// <summary>A state that is neither enterable nor executable.</summary>
    public class Behaviour(string name) : IBehaviourState
    {
        public string Name { get; } = name;

        public int Disposed { get; private set; }

        public void Dispose() => Disposed++;
    }

    /// <summary>
    /// Process keeps returning true until a test clears KeepRunning, which lets the state end
    /// itself at a chosen tick.
    /// </summary>
    public sealed class Running(string name, List<string> log) : Behaviour(name), IEnterState, IExecutableState
    {
        public bool KeepRunning { get; set; } = true;

        public void Enter() => log.Add($"enter {Name}");

        public void Exit() => log.Add($"exit {Name}");

        public bool Process(float deltaTime)
        {
            log.Add($"process {Name}");
            return KeepRunning;
        }
    }
}
