/*
 * Shows whichever quest IQuestsService currently publishes. Each change first clears the view and
 * then, if there is a quest, binds the texts, the button state and the click to it. Subscriptions
 * to one quest live in _disposables and end with the next Clear, while the subscription to the
 * service lasts as long as the component.
 */
using System.Globalization;
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Quests.Panel;

/// <summary>The current quest over the fight: title, description, progress, reward and the claim button.</summary>
public sealed class QuestView : Component
{
    public const string DefaultName = "Unnamed Quest";
    public const string DefaultDescription = "Maybe you can quess?:D";
    public const string NoQuestsAvailable = "Continue your adventure...";
    public const string ProgressFormat = "({0} / {1})";

    /// <summary>How bright the claim button stays while the quest is not ready.</summary>
    public const float DimmedAlpha = 0.45f;

    public Button _button = null!;
    public CanvasGroup? _buttonGroup;
    public Label _name = null!;
    public Label _description = null!;
    public Label _progress = null!;
    public Label _reward = null!;
    public Image _rewardIcon = null!;

    [Inject] private IQuestsService _questService = null!;

    // Made with the view: a panel behind a closed gate is injected before it ever wakes.
    private readonly CompositeDisposable _disposables = new();

    /// <summary>
    /// The button starts disabled and dimmed until a quest reports that it is ready.
    /// </summary>
    protected override void Awake() => SetInteractable(false);

    [Inject]
    public void Construct() =>
        _questService.Quest.Subscribe(quest =>
        {
            // Clearing first ends the previous quest's subscriptions; otherwise its progress would
            // still write to the label and a click would still claim it.
            Clear();
            if (quest is not null) UpdateQuestView(quest);
        }).AddTo(this);

    public void UpdateQuestView(IQuestUIInfo quest)
    {
        _name.Text = string.IsNullOrEmpty(quest.Name) ? DefaultName : quest.Name;
        _description.Text = string.IsNullOrEmpty(quest.Description) ? DefaultDescription : quest.Description;
        // Subscribing delivers the current value at once, so the label is filled straight away: 3
        // of 10 reads "(3 / 10)".
        quest.CurrentValue
            .Subscribe(value => _progress.Text = string.Format(CultureInfo.CurrentCulture, ProgressFormat, value, quest.TargetValue))
            .AddTo(_disposables);
        _reward.Text = quest.Reward.ToString(CultureInfo.CurrentCulture);
        quest.ReadyToComplete.Subscribe(SetInteractable).AddTo(_disposables);
        _rewardIcon.SceneObject.SetActive(true);
        _button.Clicked.Subscribe(_ => quest.GiveReward()).AddTo(_disposables);
    }

    public void Clear()
    {
        // Clear ends the subscriptions but keeps the container usable for the next quest; after
        // Dispose, anything added would be disposed at once.
        _disposables.Clear();
        SetInteractable(false);
        _name.Text = "";
        _progress.Text = "";
        _description.Text = NoQuestsAvailable;
        _rewardIcon.SceneObject.SetActive(false);
        _reward.Text = "";
    }

    protected override void OnDestroy() => _disposables.Dispose();

    private void SetInteractable(bool interactable)
    {
        _button.Interactable = interactable;
        // The group is optional: without one the button still switches, only the dimming is left
        // out.
        if (_buttonGroup is not null) _buttonGroup.Alpha = interactable ? 1f : DimmedAlpha;
    }
}
