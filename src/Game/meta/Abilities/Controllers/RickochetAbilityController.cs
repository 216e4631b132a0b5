/*
 * Publishes a bounce count through the shared ricochet service for the length of a cast.
 * PermanentEffect remembers the count in force and writes the model's own, and
 * DisposePermanentEffect writes the remembered one back.
 */
namespace Game.Meta.Abilities;

/// <summary>Every hero attack started while the cast lasts bounces on to further enemies.</summary>
public sealed class RickochetAbilityController : BaseAbilityController<RickochetAbilityModel>
{
    private readonly IAbilityAttackRickochetWritable _rickochetService;
    private int _previousBounceValue;

    public RickochetAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels, IAbilityAttackRickochetWritable rickochetService)
        : base(abilityName, abilityModels)
    {
        _rickochetService = rickochetService;
    }

    protected override Task PermanentEffect(RickochetAbilityModel model, CancellationToken token)
    {
        _previousBounceValue = _rickochetService.Bounces.CurrentValue;
        // The fraction is dropped, so a TargetsCount of 2.9 gives 2 bounces.
        _rickochetService.SetBounces((int)MathF.Truncate(Model.TargetsCount));
        return Task.CompletedTask;
    }

    protected override void DisposePermanentEffect() => _rickochetService.SetBounces(_previousBounceValue);
}
