using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillbrook.Board.Model;

/// <summary>
/// Refuses a member written as null, whatever the member: the editor leaves out what a level lacks and writes no
/// null, so a null is a file damaged by hand, which would otherwise read as a member left out. A tier whose cells were
/// set to null then builds an empty board.
/// </summary>
internal sealed class NoNullsResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        property.Required = Required.DisallowNull;
        return property;
    }
}
