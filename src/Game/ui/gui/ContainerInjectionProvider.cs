using System.Reflection;
using Engine.Di;
using Engine.Scenes;

namespace Game.Ui.Gui;

public sealed class ContainerInjectionProvider : InjectionProviders
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public List<Component> elements = [];

    public override IReadOnlyList<Component> Elements => elements;

    /// <summary>Fills <see cref="elements"/> when the template is built: every component of the tree, inactive ones too, with an injected member.</summary>
    public void Bake() =>
        elements = [.. SceneObject.GetAllInChildren<Component>(includeInactive: true).Where(c => HasInjectedMember(c.GetType()))];

    private static bool HasInjectedMember(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetMembers(Members).Any(m => m.IsDefined(typeof(InjectAttribute), inherit: false))) return true;
        }
        return false;
    }
}
