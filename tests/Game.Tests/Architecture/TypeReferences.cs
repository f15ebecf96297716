/*
 * Walks one Cecil type definition and gathers the types it mentions into a flat list. Three local
 * functions share that list: Add unwraps a type to its named parts, while Attributes and Method
 * feed it from attributes and signatures. Duplicates are kept, so callers must remove them if they
 * matter.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace YardSiege.Game.Tests.Architecture;

/// <summary>Every type a compiled type refers to: its bases, members' signatures, attributes and the operands of its method bodies.</summary>
internal static class TypeReferences
{
    /// <summary>
    /// Nested types are not entered; a caller wanting them must pass each one in, as
    /// ModuleDefinition.GetTypes allows.
    /// </summary>
    public static IEnumerable<TypeReference> Of(TypeDefinition type)
    {
        var found = new List<TypeReference>();
        void Add(TypeReference? t)
        {
            switch (t)
            {
                case null: return;
                // Must come before TypeSpecification, its base class, or the type arguments would
                // be lost. A List<Hero[]> gives List and then, through the next case, Hero.
                case GenericInstanceType g:
                    Add(g.ElementType);
                    foreach (var a in g.GenericArguments) Add(a);
                    return;
                case TypeSpecification s: Add(s.ElementType); return;
                // A bare T names no type of its own.
                case GenericParameter: return;
                default: found.Add(t); return;
            }
        }
        void Attributes(ICustomAttributeProvider p) { foreach (var a in p.CustomAttributes) Add(a.AttributeType); }
        // Serves both the type's own methods and the methods called in their bodies, so a call
        // also counts the callee's return and parameter types.
        void Method(MethodReference m)
        {
            Add(m.DeclaringType);
            Add(m.ReturnType);
            foreach (var p in m.Parameters) Add(p.ParameterType);
            if (m is GenericInstanceMethod gm) foreach (var a in gm.GenericArguments) Add(a);
        }

        Add(type.BaseType);
        Attributes(type);
        foreach (var i in type.Interfaces) Add(i.InterfaceType);
        foreach (var f in type.Fields) { Add(f.FieldType); Attributes(f); }
        foreach (var p in type.Properties) { Add(p.PropertyType); Attributes(p); }
        foreach (var e in type.Events) Add(e.EventType);
        foreach (var m in type.Methods)
        {
            Method(m);
            Attributes(m);
            // Abstract and extern methods have no body to read.
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) Add(v.VariableType);
            foreach (var ins in m.Body.Instructions)
                switch (ins.Operand)
                {
                    // Operands of other kinds, such as numbers, strings and jump targets, name no
                    // type and fall through.
                    case TypeReference t: Add(t); break;
                    case MethodReference mr: Method(mr); break;
                    case FieldReference fr: Add(fr.DeclaringType); Add(fr.FieldType); break;
                }
        }
        return found;
    }

    /// <summary>The namespace a reference lives in, nested types counted as their outermost type's.</summary>
    public static string NamespaceOf(TypeReference t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t.Namespace;
    }
}
