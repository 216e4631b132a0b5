using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using Engine.Di;
using Engine.Scenes;
using GameParts.Core.Progress;

namespace Game.App.Cheats;

/// <summary>A console field that reads and sets the run's wave index.</summary>
public sealed class ProgressCheats : Component
{
    public Progress? Handler { get; set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Handler = container.Instantiate<Progress>();
        CheatsInstaller.Add(Handler);
    }

    public sealed class Progress
    {
        [Inject] private ICoreProgress _coreProgress = null!;
        [Inject] private ICoreProgressWritable _coreProgressWritable = null!;

        /// <summary>Setting it restarts the run's state at Exploring; a wave index is never negative.</summary>
        [Category("Core Progress")]
        public int LocationIndex
        {
            get => _coreProgress.LastLocationIndex.CurrentValue;
            set
            {
                ArgumentOutOfRangeException.ThrowIfNegative(value);
                _coreProgressWritable.SetLocationIndex(value);
                _coreProgressWritable.ChangeState(GameState.Exploring);
            }
        }
    }
}
