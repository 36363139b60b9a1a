/*
 * Reads a compiled type's metadata and IL with Mono.Cecil and records which namespaces it uses.
 * Signatures, attributes, locals and instruction operands all go through AddReference, which
 * unwraps each type to its plain element types and passes on those defined in a module under
 * inspection. Both ends are reduced by Outermost before Add receives the pair of namespaces.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Klondike.Tests.Architecture;

/// <summary>The uses the built assembly shows.</summary>
public sealed partial class FolderDependencies
{
    private void AddReferencesOf(TypeDefinition type)
    {
        var user = Outermost(type);
        void Note(TypeReference? used) => AddReference(user, used);

        Note(type.BaseType);
        type.Interfaces.ToList().ForEach(implemented => Note(implemented.InterfaceType));
        type.CustomAttributes.ToList().ForEach(attribute => Note(attribute.AttributeType));
        type.Fields.ToList().ForEach(field => Note(field.FieldType));
        type.Properties.ToList().ForEach(property => Note(property.PropertyType));
        foreach (var method in type.Methods)
        {
            Note(method.ReturnType);
            method.Parameters.ToList().ForEach(parameter => Note(parameter.ParameterType));
            // Abstract and extern methods have no IL, and their Body is null.
            if (method.HasBody)
            {
                method.Body.Variables.ToList().ForEach(variable => Note(variable.VariableType));
                method.Body.Instructions.ToList().ForEach(instruction => NoteOperand(instruction, Note));
            }
        }
    }

    /// <summary>
    /// Finds uses that no signature shows, such as the declaring type of a static call; operands
    /// like strings, numbers and branch targets name no type and are passed over.
    /// </summary>
    private static void NoteOperand(Instruction instruction, Action<TypeReference?> note)
    {
        switch (instruction.Operand)
        {
            case TypeReference type:
                note(type);
                break;
            case MethodReference method:
                note(method.DeclaringType);
                note(method.ReturnType);
                method.Parameters.ToList().ForEach(parameter => note(parameter.ParameterType));
                break;
            case FieldReference field:
                note(field.DeclaringType);
                note(field.FieldType);
                break;
        }
    }

    private void AddReference(TypeReference user, TypeReference? used)
    {
        switch (used)
        {
            case null or GenericParameter:
                return;
            // Must precede TypeSpecification, its base class, or the type arguments would be lost:
            // List<Seed[]> yields Seed[], then Seed, then List itself.
            case GenericInstanceType generic:
                generic.GenericArguments.ToList().ForEach(argument => AddReference(user, argument));
                AddReference(user, generic.ElementType);
                return;
            case TypeSpecification specification:
                AddReference(user, specification.ElementType);
                return;
        }

        // A type from another assembly has an assembly reference as its scope, so List is dropped
        // here while Seed goes on.
        if (used.Scope is not ModuleDefinition)
        {
            return;
        }

        var usedType = Outermost(used);
        Add(user.Namespace, usedType.Namespace, $"{user.Name} -> {usedType.Name}");
    }
}
