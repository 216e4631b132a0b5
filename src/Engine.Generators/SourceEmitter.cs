using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis.CSharp;

namespace Engine.Generators;

/// <summary>
/// Writes the generated sources of a <see cref="WorldModel"/>. Each template is the text it writes; repeated
/// members are blocks of lines joined by <see cref="Lines"/>, each with a fixed neighbour so that no block is
/// empty and no stray blank line appears.
/// </summary>
internal sealed class SourceEmitter
{
    private const string Ecs = "global::Engine.Ecs";
    private readonly WorldModel _model;

    public SourceEmitter(WorldModel model) => _model = model;

    public IEnumerable<(string HintName, string Source)> EmitAll()
    {
        foreach (var context in _model.Contexts)
        {
            var components = _model.ComponentsOf[context.Key];
            yield return ($"{context.Key}ComponentsLookup.g.cs", Lookup(context, components));
            yield return ($"{context.Key}Entity.g.cs", EntityClass(context, components));
            yield return ($"{context.Key}Context.g.cs", ContextClass(context));
            yield return ($"{context.Key}Matcher.g.cs", MatcherClass(context, components));
            yield return ($"{context.Key}Attribute.g.cs", AttributeClass(context));
        }
        foreach (var component in _model.Shared)
            yield return ($"I{component.Name}Entity.g.cs", SharedInterface(component));
        yield return ("Contexts.g.cs", ContextsClass());
        yield return ("ContextsExtensions.g.cs", ContextsExtensions());
    }

    private string Lookup(ContextModel context, IReadOnlyList<ComponentModel> components)
    {
        var key = context.Key;
        var constants = components
            .Select((component, index) => $"        public const int {component.Name} = {index};")
            .Append($"        public const int TotalComponents = {components.Count};");
        var names = string.Join(", ", components.Select(c => $"\"{c.Name}\""));
        var types = string.Join(", ", components.Select(c => $"typeof({c.TypeName})"));
        return File($$"""
                public static class {{key}}ComponentsLookup
                {
            {{Lines(constants)}}
                    public static readonly string[] componentNames;
                    public static readonly global::System.Type[] componentTypes;

                    static {{key}}ComponentsLookup()
                    {
                        componentNames = new string[] { {{names}} };
                        componentTypes = new global::System.Type[] { {{types}} };
                    }
                }
            """);
    }

    private string EntityClass(ContextModel context, IReadOnlyList<ComponentModel> components)
    {
        var key = context.Key;
        var bases = new List<string> { $"{Ecs}.Entity" };
        bases.AddRange(components.Where(_model.IsShared).Select(c => $"I{c.Name}Entity"));
        bases.AddRange(context.Interfaces.Select(i => $"global::{i}"));
        var members = components
            .Where(c => c.IsFlag)
            .Select(flag => $"        private static readonly {flag.TypeName} {LowerFirst(flag.Name)}Component = new {flag.TypeName}();")
            .Append($$"""

                        public {{key}}Entity() : base()
                        {
                        }
                """)
            .Concat(components.Select(component => component.IsFlag ? FlagAccessors(key, component) : ValueAccessors(key, component)));
        return File($$"""
                public partial class {{key}}Entity : {{string.Join(", ", bases)}}
                {
            {{Lines(members)}}
                }
            """);
    }

    private static string FlagAccessors(string key, ComponentModel component)
    {
        var name = component.Name;
        var index = $"{key}ComponentsLookup.{name}";
        return $$"""

                    public bool is{{name}}
                    {
                        get { return HasComponent({{index}}); }
                        set
                        {
                            if (value == is{{name}}) return;
                            var index = {{index}};
                            if (value)
                            {
                                var pool = GetComponentPool(index);
                                AddComponent(index, pool.Count > 0 ? pool.Pop() : {{LowerFirst(name)}}Component);
                            }
                            else
                            {
                                RemoveComponent(index);
                            }
                        }
                    }
            """;
    }

    private static string ValueAccessors(string key, ComponentModel component)
    {
        var name = component.Name;
        var type = component.TypeName;
        var index = $"{key}ComponentsLookup.{name}";
        var assignments = Lines(component.Fields.Select(f => $"            component.{Identifier(f.Name)} = {ParameterName(f)};"));
        string Setter(string verb, string call) => $$"""

                    public void {{verb}}{{name}}({{Parameters(component)}})
                    {
                        var index = {{index}};
                        var component = CreateComponent<{{type}}>(index);
            {{assignments}}
                        {{call}}(index, component);
                    }
            """;
        return $$"""

                    public {{type}} {{Identifier(LowerFirst(name))}} { get { return ({{type}})GetComponent({{index}}); } }
                    public bool has{{name}} { get { return HasComponent({{index}}); } }
            {{Setter("Add", "AddComponent")}}
            {{Setter("Replace", "ReplaceComponent")}}

                    public void Remove{{name}}()
                    {
                        RemoveComponent({{index}});
                    }
            """;
    }

    private string ContextClass(ContextModel context)
    {
        var key = context.Key;
        var lookup = $"{key}ComponentsLookup";
        return File($$"""
                public sealed partial class {{key}}Context : {{Ecs}}.Context<{{key}}Entity>
                {
                    public {{key}}Context()
                        : base({{lookup}}.TotalComponents, 0, new {{Ecs}}.ContextInfo("{{key}}", {{lookup}}.componentNames, {{lookup}}.componentTypes), entity => new {{Ecs}}.SafeEntityRefCount(entity), () => new {{key}}Entity())
                    {
                    }
                }
            """);
    }

    private string MatcherClass(ContextModel context, IReadOnlyList<ComponentModel> components)
    {
        var key = context.Key;
        var entity = $"{key}Entity";
        var matcher = $"{Ecs}.IMatcher<{entity}>";
        var members = components
            .Select(component => $$"""
                        private static {{matcher}} _matcher{{component.Name}};

                        public static {{matcher}} {{component.Name}}
                        {
                            get
                            {
                                if (_matcher{{component.Name}} == null)
                                {
                                    var matcher = ({{Ecs}}.Matcher<{{entity}}>){{Ecs}}.Matcher<{{entity}}>.AllOf({{key}}ComponentsLookup.{{component.Name}});
                                    matcher.ComponentNames = {{key}}ComponentsLookup.componentNames;
                                    _matcher{{component.Name}} = matcher;
                                }
                                return _matcher{{component.Name}};
                            }
                        }

                """)
            .Append($$"""
                        public static {{Ecs}}.IAllOfMatcher<{{entity}}> AllOf(params int[] indices) { return {{Ecs}}.Matcher<{{entity}}>.AllOf(indices); }
                        public static {{Ecs}}.IAllOfMatcher<{{entity}}> AllOf(params {{matcher}}[] matchers) { return {{Ecs}}.Matcher<{{entity}}>.AllOf(matchers); }
                        public static {{Ecs}}.IAnyOfMatcher<{{entity}}> AnyOf(params int[] indices) { return {{Ecs}}.Matcher<{{entity}}>.AnyOf(indices); }
                        public static {{Ecs}}.IAnyOfMatcher<{{entity}}> AnyOf(params {{matcher}}[] matchers) { return {{Ecs}}.Matcher<{{entity}}>.AnyOf(matchers); }
                """);
        return File($$"""
                public static class {{key}}Matcher
                {
            {{Lines(members)}}
                }
            """);
    }

    private string AttributeClass(ContextModel context) =>
        File($$"""
                public sealed class {{context.Key}}Attribute : {{Ecs}}.ContextAttribute
                {
                    public {{context.Key}}Attribute() : base("{{context.Key}}")
                    {
                    }
                }
            """);

    private string SharedInterface(ComponentModel component)
    {
        var name = component.Name;
        var members = component.IsFlag
            ? $"        bool is{name} {{ get; set; }}"
            : $$"""
                        {{component.TypeName}} {{Identifier(LowerFirst(name))}} { get; }
                        bool has{{name}} { get; }
                        void Add{{name}}({{Parameters(component)}});
                        void Replace{{name}}({{Parameters(component)}});
                        void Remove{{name}}();
                """;
        return File($$"""
                public partial interface I{{name}}Entity
                {
            {{members}}
                }
            """);
    }

    private string ContextsClass()
    {
        var constants = Indexed()
            .Select(i => i.Component.Name)
            .Distinct()
            .Select(name => $"        public const string {name} = \"{name}\";")
            .Append("""

                        private static Contexts _sharedInstance;
                """);
        var properties = _model.Contexts
            .Select(context => $"        public {context.Key}Context {Property(context)} {{ get; }}")
            .Append($$"""

                        public {{Ecs}}.IContext[] allContexts { get { return new {{Ecs}}.IContext[] { {{string.Join(", ", _model.Contexts.Select(Property))}} }; } }
                """);
        var creations = _model.Contexts
            .Select(context => $"            {Property(context)} = new {context.Key}Context();")
            .Append("            InitializeEntityIndices();");
        var indices = Indexed()
            .Select(i => EntityIndexCreation(i.Context, i.Component))
            .Append("        }");
        return File($$"""
                public partial class Contexts : {{Ecs}}.IContexts
                {
            {{Lines(constants)}}

                    public static Contexts sharedInstance
                    {
                        get
                        {
                            if (_sharedInstance == null) _sharedInstance = new Contexts();
                            return _sharedInstance;
                        }
                        set { _sharedInstance = value; }
                    }

            {{Lines(properties)}}

                    public Contexts()
                    {
            {{Lines(creations)}}
                    }

                    public void Reset()
                    {
                        foreach (var context in allContexts) context.Reset();
                    }

                    public void InitializeEntityIndices()
                    {
            {{Lines(indices)}}
                }
            """);
    }

    private static string EntityIndexCreation(ContextModel context, ComponentModel component)
    {
        var property = Property(context);
        var field = component.IndexField!;
        var indexClass = component.IndexKind == IndexKind.Primary ? "PrimaryEntityIndex" : "EntityIndex";
        var comparer = field.IsReferenceKey ? ", global::System.Collections.Generic.ReferenceEqualityComparer.Instance" : "";
        return $$"""
                        {{property}}.AddEntityIndex(new {{Ecs}}.{{indexClass}}<{{context.Key}}Entity, {{field.TypeName}}>(
                            {{component.Name}},
                            {{property}}.GetGroup({{context.Key}}Matcher.{{component.Name}}),
                            static (entity, component) => (({{component.TypeName}})(component ?? entity.GetComponent({{context.Key}}ComponentsLookup.{{component.Name}}))).{{Identifier(field.Name)}}{{comparer}}));
            """;
    }

    private string ContextsExtensions()
    {
        var members = Indexed()
            .OrderBy(i => i.Component.Name, System.StringComparer.Ordinal)
            .Select(i => IndexLookup(i.Context, i.Component))
            .Append("    }");
        return File($$"""
                public static class ContextsExtensions
                {
            {{Lines(members)}}
            """);
    }

    private static string IndexLookup(ContextModel context, ComponentModel component)
    {
        var field = component.IndexField!;
        var entity = $"{context.Key}Entity";
        var parameter = Identifier(field.Name);
        return component.IndexKind == IndexKind.Primary
            ? $$"""
                        public static {{entity}} GetEntityWith{{component.Name}}(this {{context.Key}}Context context, {{field.TypeName}} {{parameter}})
                        {
                            return (({{Ecs}}.PrimaryEntityIndex<{{entity}}, {{field.TypeName}}>)context.GetEntityIndex(Contexts.{{component.Name}})).GetEntity({{parameter}});
                        }

                """
            : $$"""
                        public static global::System.Collections.Generic.HashSet<{{entity}}> GetEntitiesWith{{component.Name}}(this {{context.Key}}Context context, {{field.TypeName}} {{parameter}})
                        {
                            return (({{Ecs}}.EntityIndex<{{entity}}, {{field.TypeName}}>)context.GetEntityIndex(Contexts.{{component.Name}})).GetEntities({{parameter}});
                        }

                """;
    }

    /// <summary>Indexed components by index name, each in the contexts that list it, in list order.</summary>
    private IEnumerable<(ContextModel Context, ComponentModel Component)> Indexed() =>
        _model.ComponentsOf.Values
            .SelectMany(c => c)
            .Where(c => c.IndexKind != IndexKind.None)
            .Distinct()
            .OrderBy(c => c.Name, System.StringComparer.Ordinal)
            .SelectMany(component => _model.Contexts.Where(context => _model.ComponentsOf[context.Key].Contains(component)).Select(context => (context, component)));

    private static string Lines(IEnumerable<string> blocks) => string.Join("\n", blocks);

    private static string Parameters(ComponentModel component) =>
        string.Join(", ", component.Fields.Select(f => $"{f.TypeName} {ParameterName(f)}"));

    private static string ParameterName(FieldModel field) => "new" + char.ToUpperInvariant(field.Name[0]) + field.Name.Substring(1);

    private static string Property(ContextModel context) => Identifier(LowerFirst(context.Key));

    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    private static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

    private string File(string body) => $$"""
        // <auto-generated/>
        #nullable disable

        namespace {{_model.Namespace}}
        {
        {{body}}
        }

        """;
}
