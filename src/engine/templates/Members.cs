using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvale.Engine;

/// <summary>A public property or field that content can set.</summary>
internal sealed record Member(string Name, Type Type, bool IsRequired, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, Member[]> ByType = new();

    public static Member[] AllOf(Type type) => ByType.GetOrAdd(type, static type =>
    [
        .. from property in type.GetProperties()
           where property.SetMethod is { IsPublic: true, IsStatic: false }
           select new Member(property.Name, property.PropertyType, IsMarkedRequired(property), (target, value) =>
               property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null)),
        .. from field in type.GetFields()
           where field is { IsStatic: false, IsInitOnly: false }
           select new Member(field.Name, field.FieldType, IsMarkedRequired(field), field.SetValue),
    ]);

    /// <summary>Content may begin a name with a small letter, as XML usually does; an exact match goes first.</summary>
    public static Member? Find(Type type, string name) =>
        Array.Find(AllOf(type), member => member.Name == name)
        ?? Array.Find(AllOf(type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static bool IsMarkedRequired(MemberInfo member) => member.IsDefined(typeof(RequiredMemberAttribute));
}
