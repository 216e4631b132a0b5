/*
 * Turns a class declaration into the model the generator works from, or into null when the class
 * is not a concrete, non-generic component. Read takes context names from the attribute syntax,
 * but fields and index attributes from the resolved symbols. BaseFirst sets the field order, and
 * TypeNameOf spells each field's type even when it does not resolve yet. No state is kept between
 * calls.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Engine.Generators;

/// <summary>Reads a component class declaration into a <see cref="ComponentModel"/>.</summary>
internal static class ComponentReader
{
    private const string ComponentInterface = "Engine.Ecs.IComponent";
    private const string PrimaryIndexAttribute = "Engine.Ecs.PrimaryEntityIndexAttribute";
    private const string IndexAttribute = "Engine.Ecs.EntityIndexAttribute";

    /// <summary>
    /// The node must be a class declaration, since it is cast unchecked; null means there is
    /// nothing to generate for it.
    /// </summary>
    public static ComponentModel? Read(GeneratorSyntaxContext context, CancellationToken cancellationToken)
    {
        var declaration = (ClassDeclarationSyntax)context.Node;
        if (context.SemanticModel.GetDeclaredSymbol(declaration, cancellationToken) is not INamedTypeSymbol symbol) return null;
        if (symbol.IsAbstract || symbol.IsGenericType) return null;
        // AllInterfaces includes inherited ones, so a class whose base implements the interface
        // also counts.
        if (!symbol.AllInterfaces.Any(i => i.ToDisplayString() == ComponentInterface)) return null;

        // The context attributes are emitted by this generator, so they are read by name, not bound.
        var contexts = declaration.AttributeLists
            .SelectMany(list => list.Attributes)
            .Select(attribute => StripSuffix(RightmostName(attribute.Name), "Attribute"))
            .ToList();

        var fields = new List<FieldModel>();
        var indexKind = IndexKind.None;
        FieldModel? indexField = null;
        foreach (var type in BaseFirst(symbol))
        {
            foreach (var field in type.GetMembers().OfType<IFieldSymbol>())
            {
                // A class left with no fields after this filter becomes a flag component, through
                // ComponentModel.IsFlag.
                if (field.IsStatic || field.IsConst || field.IsImplicitlyDeclared || field.DeclaredAccessibility != Accessibility.Public) continue;
                var model = new FieldModel(field.Name, TypeNameOf(field, cancellationToken), IsReferenceKey(field.Type));
                fields.Add(model);
                foreach (var attribute in field.GetAttributes())
                {
                    var name = attribute.AttributeClass?.ToDisplayString();
                    // A later match replaces an earlier one, so a component has at most one index,
                    // and a derived class's indexed field wins over its base's.
                    if (name == PrimaryIndexAttribute) (indexKind, indexField) = (IndexKind.Primary, model);
                    else if (name == IndexAttribute) (indexKind, indexField) = (IndexKind.Multiple, model);
                }
            }
        }

        return new ComponentModel(
            symbol.ToDisplayString(),
            symbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            StripSuffix(symbol.Name, "Component"),
            contexts,
            fields,
            indexKind,
            indexField);
    }

    private static IEnumerable<INamedTypeSymbol> BaseFirst(INamedTypeSymbol symbol)
    {
        var chain = new Stack<INamedTypeSymbol>();
        // A Stack enumerates from the last push, so for C : B : A the walk pushes C, B, A and the
        // caller sees A, B, C.
        for (var type = symbol; type is not null && type.SpecialType != SpecialType.System_Object; type = type.BaseType)
            chain.Push(type);
        return chain;
    }

    private static string TypeNameOf(IFieldSymbol field, CancellationToken cancellationToken)
    {
        if (!ContainsError(field.Type)) return field.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        // A type this generator emits (an entity class) does not exist yet: take it as declared.
        var syntax = field.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax(cancellationToken);
        // A field's syntax is its declarator, whose parent holds the type shared by declarations
        // such as "A x, y". The result is the source text, so it is not fully qualified.
        return syntax?.Parent is VariableDeclarationSyntax declaration ? declaration.Type.ToString() : field.Type.Name;
    }

    /// <summary>
    /// Looks inside type arguments and array elements, so a List of arrays of an unresolved class
    /// is also caught.
    /// </summary>
    private static bool ContainsError(ITypeSymbol type) =>
        type.TypeKind == TypeKind.Error
        || (type is INamedTypeSymbol named && named.TypeArguments.Any(ContainsError))
        || (type is IArrayTypeSymbol array && ContainsError(array.ElementType));

    /// <summary>
    /// Unresolved types count as references because the entity classes are not emitted yet. An int
    /// or a string gives false; a class, interface or array gives true.
    /// </summary>
    private static bool IsReferenceKey(ITypeSymbol type) =>
        type.TypeKind == TypeKind.Error || (type.IsReferenceType && type.SpecialType != SpecialType.System_String);

    /// <summary>
    /// Drops qualifiers and type arguments: both "A.B" and "B&lt;int&gt;" give "B".
    /// </summary>
    private static string RightmostName(NameSyntax name) => name switch
    {
        QualifiedNameSyntax qualified => qualified.Right.Identifier.ValueText,
        AliasQualifiedNameSyntax alias => alias.Name.Identifier.ValueText,
        SimpleNameSyntax simple => simple.Identifier.ValueText,
        _ => name.ToString(),
    };

    /// <summary>
    /// The strict length test keeps the name from becoming empty: "HealthComponent" gives "Health",
    /// but "Component" stays whole.
    /// </summary>
    private static string StripSuffix(string name, string suffix) =>
        name.Length > suffix.Length && name.EndsWith(suffix, System.StringComparison.Ordinal) ? name.Substring(0, name.Length - suffix.Length) : name;
}
