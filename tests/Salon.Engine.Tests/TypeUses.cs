using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Salon.Engine.Tests;

/// <summary>
/// What each type of an assembly uses, read from its compiled code: its base type and interfaces, its fields, its
/// methods' signatures and every type, field and method their bodies name.
/// </summary>
public static class TypeUses
{
    /// <summary>Each type of the assembly (nested ones under their outermost type) with the full names of the types it uses.</summary>
    public static Dictionary<TypeDefinition, HashSet<string>> Of(string assemblyFile)
    {
        using var module = ModuleDefinition.ReadModule(assemblyFile);
        var uses = new Dictionary<TypeDefinition, HashSet<string>>();
        foreach (var type in module.Types.Where(t => t.Name != "<Module>"))
        {
            var used = new HashSet<string>(StringComparer.Ordinal);
            foreach (var t in Nested(type)) Collect(t, used);
            used.Remove(type.FullName);
            uses[type] = used;
        }
        return uses;
    }

    private static IEnumerable<TypeDefinition> Nested(TypeDefinition type) => type.NestedTypes.SelectMany(Nested).Prepend(type);

    private static void Collect(TypeDefinition type, HashSet<string> used)
    {
        Add(type.BaseType, used);
        foreach (var i in type.Interfaces) Add(i.InterfaceType, used);
        foreach (var f in type.Fields) Add(f.FieldType, used);
        foreach (var m in type.Methods)
        {
            Add(m.ReturnType, used);
            foreach (var p in m.Parameters) Add(p.ParameterType, used);
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) Add(v.VariableType, used);
            foreach (var op in m.Body.Instructions.Select(i => i.Operand))
            {
                switch (op)
                {
                    case TypeReference t: Add(t, used); break;
                    case FieldReference f: Add(f.DeclaringType, used); Add(f.FieldType, used); break;
                    case MethodReference r:
                        Add(r.DeclaringType, used);
                        Add(r.ReturnType, used);
                        foreach (var p in r.Parameters) Add(p.ParameterType, used);
                        break;
                }
            }
        }
    }

    private static void Add(TypeReference? type, HashSet<string> used)
    {
        switch (type)
        {
            case null or GenericParameter: return;
            case GenericInstanceType g:
                Add(g.ElementType, used);
                foreach (var a in g.GenericArguments) Add(a, used);
                return;
            case TypeSpecification s:  // arrays, by-refs, pointers
                Add(s.ElementType, used);
                return;
        }
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.DeclaringType is null) used.Add(t.FullName);
    }
}
