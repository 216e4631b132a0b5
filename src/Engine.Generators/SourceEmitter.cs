using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis.CSharp;

namespace Engine.Generators;

/// <summary>Writes the generated sources of a <see cref="WorldModel"/>.</summary>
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
        var body = new StringBuilder();
        for (var i = 0; i < components.Count; i++)
            body.AppendLine($"        public const int {components[i].Name} = {i};");
        body.AppendLine($"        public const int TotalComponents = {components.Count};");
        body.AppendLine("        public static readonly string[] componentNames;");
        body.AppendLine("        public static readonly global::System.Type[] componentTypes;");
        body.AppendLine();
        body.AppendLine($"        static {context.Key}ComponentsLookup()");
        body.AppendLine("        {");
        body.AppendLine($"            componentNames = new string[] {{ {string.Join(", ", components.Select(c => $"\"{c.Name}\""))} }};");
        body.AppendLine($"            componentTypes = new global::System.Type[] {{ {string.Join(", ", components.Select(c => $"typeof({c.TypeName})"))} }};");
        body.AppendLine("        }");
        return File($"    public static class {context.Key}ComponentsLookup\n    {{\n{body}    }}\n");
    }

    private string EntityClass(ContextModel context, IReadOnlyList<ComponentModel> components)
    {
        var key = context.Key;
        var lookup = $"{key}ComponentsLookup";
        var bases = new List<string> { $"{Ecs}.Entity" };
        bases.AddRange(components.Where(_model.IsShared).Select(c => $"I{c.Name}Entity"));
        bases.AddRange(context.Interfaces.Select(i => $"global::{i}"));
        var body = new StringBuilder();
        foreach (var flag in components.Where(c => c.IsFlag))
            body.AppendLine($"        private static readonly {flag.TypeName} {LowerFirst(flag.Name)}Component = new {flag.TypeName}();");
        body.AppendLine();
        body.AppendLine($"        public {key}Entity() : base()");
        body.AppendLine("        {");
        body.AppendLine("        }");
        foreach (var component in components)
        {
            var name = component.Name;
            var index = $"{lookup}.{name}";
            body.AppendLine();
            if (component.IsFlag)
            {
                body.AppendLine($"        public bool is{name}");
                body.AppendLine("        {");
                body.AppendLine($"            get {{ return HasComponent({index}); }}");
                body.AppendLine("            set");
                body.AppendLine("            {");
                body.AppendLine($"                if (value == is{name}) return;");
                body.AppendLine($"                var index = {index};");
                body.AppendLine("                if (value)");
                body.AppendLine("                {");
                body.AppendLine("                    var pool = GetComponentPool(index);");
                body.AppendLine($"                    AddComponent(index, pool.Count > 0 ? pool.Pop() : {LowerFirst(name)}Component);");
                body.AppendLine("                }");
                body.AppendLine("                else");
                body.AppendLine("                {");
                body.AppendLine("                    RemoveComponent(index);");
                body.AppendLine("                }");
                body.AppendLine("            }");
                body.AppendLine("        }");
                continue;
            }
            var parameters = Parameters(component);
            body.AppendLine($"        public {component.TypeName} {Identifier(LowerFirst(name))} {{ get {{ return ({component.TypeName})GetComponent({index}); }} }}");
            body.AppendLine($"        public bool has{name} {{ get {{ return HasComponent({index}); }} }}");
            foreach (var (verb, call) in new[] { ("Add", "AddComponent"), ("Replace", "ReplaceComponent") })
            {
                body.AppendLine();
                body.AppendLine($"        public void {verb}{name}({parameters})");
                body.AppendLine("        {");
                body.AppendLine($"            var index = {index};");
                body.AppendLine($"            var component = CreateComponent<{component.TypeName}>(index);");
                foreach (var field in component.Fields)
                    body.AppendLine($"            component.{Identifier(field.Name)} = {ParameterName(field)};");
                body.AppendLine($"            {call}(index, component);");
                body.AppendLine("        }");
            }
            body.AppendLine();
            body.AppendLine($"        public void Remove{name}()");
            body.AppendLine("        {");
            body.AppendLine($"            RemoveComponent({index});");
            body.AppendLine("        }");
        }
        return File($"    public partial class {key}Entity : {string.Join(", ", bases)}\n    {{\n{body}    }}\n");
    }

    private string ContextClass(ContextModel context)
    {
        var key = context.Key;
        var lookup = $"{key}ComponentsLookup";
        return File(
            $"    public sealed partial class {key}Context : {Ecs}.Context<{key}Entity>\n" +
            "    {\n" +
            $"        public {key}Context()\n" +
            $"            : base({lookup}.TotalComponents, 0, new {Ecs}.ContextInfo(\"{key}\", {lookup}.componentNames, {lookup}.componentTypes), entity => new {Ecs}.SafeEntityRefCount(entity), () => new {key}Entity())\n" +
            "        {\n" +
            "        }\n" +
            "    }\n");
    }

    private string MatcherClass(ContextModel context, IReadOnlyList<ComponentModel> components)
    {
        var key = context.Key;
        var entity = $"{key}Entity";
        var matcher = $"{Ecs}.IMatcher<{entity}>";
        var body = new StringBuilder();
        foreach (var component in components)
        {
            var field = $"_matcher{component.Name}";
            body.AppendLine($"        private static {matcher} {field};");
            body.AppendLine();
            body.AppendLine($"        public static {matcher} {component.Name}");
            body.AppendLine("        {");
            body.AppendLine("            get");
            body.AppendLine("            {");
            body.AppendLine($"                if ({field} == null)");
            body.AppendLine("                {");
            body.AppendLine($"                    var matcher = ({Ecs}.Matcher<{entity}>){Ecs}.Matcher<{entity}>.AllOf({key}ComponentsLookup.{component.Name});");
            body.AppendLine($"                    matcher.ComponentNames = {key}ComponentsLookup.componentNames;");
            body.AppendLine($"                    {field} = matcher;");
            body.AppendLine("                }");
            body.AppendLine($"                return {field};");
            body.AppendLine("            }");
            body.AppendLine("        }");
            body.AppendLine();
        }
        body.AppendLine($"        public static {Ecs}.IAllOfMatcher<{entity}> AllOf(params int[] indices) {{ return {Ecs}.Matcher<{entity}>.AllOf(indices); }}");
        body.AppendLine($"        public static {Ecs}.IAllOfMatcher<{entity}> AllOf(params {matcher}[] matchers) {{ return {Ecs}.Matcher<{entity}>.AllOf(matchers); }}");
        body.AppendLine($"        public static {Ecs}.IAnyOfMatcher<{entity}> AnyOf(params int[] indices) {{ return {Ecs}.Matcher<{entity}>.AnyOf(indices); }}");
        body.AppendLine($"        public static {Ecs}.IAnyOfMatcher<{entity}> AnyOf(params {matcher}[] matchers) {{ return {Ecs}.Matcher<{entity}>.AnyOf(matchers); }}");
        return File($"    public static class {key}Matcher\n    {{\n{body}    }}\n");
    }

    private string AttributeClass(ContextModel context) =>
        File(
            $"    public sealed class {context.Key}Attribute : {Ecs}.ContextAttribute\n" +
            "    {\n" +
            $"        public {context.Key}Attribute() : base(\"{context.Key}\")\n" +
            "        {\n" +
            "        }\n" +
            "    }\n");

    private string SharedInterface(ComponentModel component)
    {
        var name = component.Name;
        var body = new StringBuilder();
        if (component.IsFlag)
        {
            body.AppendLine($"        bool is{name} {{ get; set; }}");
        }
        else
        {
            body.AppendLine($"        {component.TypeName} {Identifier(LowerFirst(name))} {{ get; }}");
            body.AppendLine($"        bool has{name} {{ get; }}");
            body.AppendLine($"        void Add{name}({Parameters(component)});");
            body.AppendLine($"        void Replace{name}({Parameters(component)});");
            body.AppendLine($"        void Remove{name}();");
        }
        return File($"    public partial interface I{name}Entity\n    {{\n{body}    }}\n");
    }

    private string ContextsClass()
    {
        var body = new StringBuilder();
        foreach (var name in Indexed().Select(i => i.Component.Name).Distinct())
            body.AppendLine($"        public const string {name} = \"{name}\";");
        body.AppendLine();
        body.AppendLine("        private static Contexts _sharedInstance;");
        body.AppendLine();
        body.AppendLine("        public static Contexts sharedInstance");
        body.AppendLine("        {");
        body.AppendLine("            get");
        body.AppendLine("            {");
        body.AppendLine("                if (_sharedInstance == null) _sharedInstance = new Contexts();");
        body.AppendLine("                return _sharedInstance;");
        body.AppendLine("            }");
        body.AppendLine("            set { _sharedInstance = value; }");
        body.AppendLine("        }");
        body.AppendLine();
        foreach (var context in _model.Contexts)
            body.AppendLine($"        public {context.Key}Context {Property(context)} {{ get; }}");
        body.AppendLine();
        body.AppendLine($"        public {Ecs}.IContext[] allContexts {{ get {{ return new {Ecs}.IContext[] {{ {string.Join(", ", _model.Contexts.Select(Property))} }}; }} }}");
        body.AppendLine();
        body.AppendLine("        public Contexts()");
        body.AppendLine("        {");
        foreach (var context in _model.Contexts)
            body.AppendLine($"            {Property(context)} = new {context.Key}Context();");
        body.AppendLine("            InitializeEntityIndices();");
        body.AppendLine("        }");
        body.AppendLine();
        body.AppendLine("        public void Reset()");
        body.AppendLine("        {");
        body.AppendLine("            foreach (var context in allContexts) context.Reset();");
        body.AppendLine("        }");
        body.AppendLine();
        body.AppendLine("        public void InitializeEntityIndices()");
        body.AppendLine("        {");
        foreach (var (context, component) in Indexed())
        {
            var property = Property(context);
            var field = component.IndexField!;
            var indexClass = component.IndexKind == IndexKind.Primary ? "PrimaryEntityIndex" : "EntityIndex";
            var comparer = field.IsReferenceKey ? ", global::System.Collections.Generic.ReferenceEqualityComparer.Instance" : "";
            body.AppendLine($"            {property}.AddEntityIndex(new {Ecs}.{indexClass}<{context.Key}Entity, {field.TypeName}>(");
            body.AppendLine($"                {component.Name},");
            body.AppendLine($"                {property}.GetGroup({context.Key}Matcher.{component.Name}),");
            body.AppendLine($"                static (entity, component) => (({component.TypeName})(component ?? entity.GetComponent({context.Key}ComponentsLookup.{component.Name}))).{Identifier(field.Name)}{comparer}));");
        }
        body.AppendLine("        }");
        return File($"    public partial class Contexts : {Ecs}.IContexts\n    {{\n{body}    }}\n");
    }

    private string ContextsExtensions()
    {
        var body = new StringBuilder();
        foreach (var (context, component) in Indexed().OrderBy(i => i.Component.Name, System.StringComparer.Ordinal))
        {
            var field = component.IndexField!;
            var entity = $"{context.Key}Entity";
            var parameter = Identifier(field.Name);
            if (component.IndexKind == IndexKind.Primary)
            {
                body.AppendLine($"        public static {entity} GetEntityWith{component.Name}(this {context.Key}Context context, {field.TypeName} {parameter})");
                body.AppendLine("        {");
                body.AppendLine($"            return (({Ecs}.PrimaryEntityIndex<{entity}, {field.TypeName}>)context.GetEntityIndex(Contexts.{component.Name})).GetEntity({parameter});");
            }
            else
            {
                body.AppendLine($"        public static global::System.Collections.Generic.HashSet<{entity}> GetEntitiesWith{component.Name}(this {context.Key}Context context, {field.TypeName} {parameter})");
                body.AppendLine("        {");
                body.AppendLine($"            return (({Ecs}.EntityIndex<{entity}, {field.TypeName}>)context.GetEntityIndex(Contexts.{component.Name})).GetEntities({parameter});");
            }
            body.AppendLine("        }");
            body.AppendLine();
        }
        return File($"    public static class ContextsExtensions\n    {{\n{body}    }}\n");
    }

    /// <summary>Indexed components by index name, each in the contexts that list it, in list order.</summary>
    private IEnumerable<(ContextModel Context, ComponentModel Component)> Indexed() =>
        _model.ComponentsOf.Values
            .SelectMany(c => c)
            .Where(c => c.IndexKind != IndexKind.None)
            .Distinct()
            .OrderBy(c => c.Name, System.StringComparer.Ordinal)
            .SelectMany(component => _model.Contexts.Where(context => _model.ComponentsOf[context.Key].Contains(component)).Select(context => (context, component)));

    private static string Parameters(ComponentModel component) =>
        string.Join(", ", component.Fields.Select(f => $"{f.TypeName} {ParameterName(f)}"));

    private static string ParameterName(FieldModel field) => "new" + char.ToUpperInvariant(field.Name[0]) + field.Name.Substring(1);

    private static string Property(ContextModel context) => Identifier(LowerFirst(context.Key));

    private static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    private static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

    private string File(string body) =>
        "// <auto-generated/>\n#nullable disable\n\n" +
        $"namespace {_model.Namespace}\n{{\n{body}}}\n";
}
