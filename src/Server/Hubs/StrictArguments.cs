using System.Globalization;
using Newtonsoft.Json;
using Vantrel.Model;

namespace Vantrel.Server.Hubs;

/// <summary>
/// How the hub reads what players send. Beyond the game's own settings, a number or a truth value must come as
/// itself (a text "12" is no number, and the call fails to bind), and an enum that is not a set of flags takes one
/// defined name or a number, never a list of names whose sum happens to name another member. A name that is no
/// single member reads as a number that no member has, which the argument filter refuses with an answer.
/// Writing is the model's own: the serializer asks only the first converter that claims a type, so this one writes
/// what it claims as the model's converters behind it would, and enums leave by member name.
/// </summary>
internal static class StrictArguments
{
    public static readonly JsonSerializerSettings Settings = new(DataBase.JsonModelSettings)
    {
        Converters = [new StrictScalarConverter(), .. DataBase.JsonModelSettings.Converters],
    };

    private sealed class StrictScalarConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) =>
            (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type
            && (type.IsEnum || type == typeof(bool) || IsInteger(type) || IsFraction(type));

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            var type = value!.GetType();
            if (
                DataBase.JsonModelSettings.Converters.FirstOrDefault(next => next.CanWrite && next.CanConvert(type)) is
                { } model
            )
                model.WriteJson(writer, value, serializer);
            else if (value is Enum)
                writer.WriteValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            else
                writer.WriteValue(value);
        }

        public override object? ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        )
        {
            var type = Nullable.GetUnderlyingType(objectType);
            if (reader.TokenType == JsonToken.Null && type is not null)
                return null;
            type ??= objectType;
            try
            {
                return (reader.TokenType, reader.Value) switch
                {
                    (JsonToken.Integer, var number) when type.IsEnum => Enum.ToObject(type, number!),
                    (JsonToken.String, string name) when type.IsEnum => NamedMember(type, name),
                    (JsonToken.Boolean, bool truth) when type == typeof(bool) => truth,
                    (JsonToken.Integer, var number) when IsInteger(type) || IsFraction(type) => Convert.ChangeType(
                        number,
                        type,
                        CultureInfo.InvariantCulture
                    ),
                    (JsonToken.Float, var number) when IsFraction(type) => Convert.ChangeType(
                        number,
                        type,
                        CultureInfo.InvariantCulture
                    ),
                    _ => throw Refuse(reader, type),
                };
            }
            catch (Exception error) when (error is OverflowException or InvalidCastException or ArgumentException)
            {
                throw Refuse(reader, type);
            }
        }

        private static object NamedMember(Type type, string name) =>
            IsFlags(type) ? Enum.Parse(type, name)
            : Enum.GetNames(type).Contains(name) ? Enum.Parse(type, name)
            : NoMember(type);

        /// <summary>One past the greatest member: a value that the argument filter refuses.</summary>
        private static object NoMember(Type type)
        {
            var greatest = Enum.GetValues(type).Cast<object>().Select(Convert.ToInt64).DefaultIfEmpty(-1).Max();
            return Enum.ToObject(type, greatest + 1);
        }

        private static bool IsFlags(Type type) => type.IsDefined(typeof(FlagsAttribute), inherit: false);

        private static bool IsInteger(Type type) =>
            Type.GetTypeCode(type)
                is TypeCode.Byte
                    or TypeCode.SByte
                    or TypeCode.Int16
                    or TypeCode.UInt16
                    or TypeCode.Int32
                    or TypeCode.UInt32
                    or TypeCode.Int64
                    or TypeCode.UInt64
            && !type.IsEnum;

        private static bool IsFraction(Type type) =>
            type == typeof(float) || type == typeof(double) || type == typeof(decimal);

        private static JsonSerializationException Refuse(JsonReader reader, Type type) =>
            new($"{reader.Path}: {reader.TokenType} is no {type.Name}.");
    }
}
