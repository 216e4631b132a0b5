namespace Engine.Di;

/// <summary>A bound factory whose two arguments go to the new value's constructor (or injected members) by type.</summary>
public class PlaceholderFactory<TArg1, TArg2, TValue> : IFactory<TArg1, TArg2, TValue>
{
    private DiContainer? _container;

    public TValue Create(TArg1 arg1, TArg2 arg2) =>
        (TValue)FactoryContainer.Of(_container, GetType())
            .Instantiate(typeof(TValue), ExtraArguments.FromTyped((typeof(TArg1), arg1), (typeof(TArg2), arg2)));

    [Inject]
    private void SetContainer(DiContainer container) => _container = container;
}
