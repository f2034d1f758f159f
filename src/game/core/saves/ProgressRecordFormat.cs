/*
 * Turns a progress record into bytes and back, using reflection over the record's public instance
 * fields. Encode writes a header and then one name, kind and value per field; Decode checks the
 * header, creates the record with its defaults and fills in the fields it recognises. WriteValue
 * and ReadValue are a matched pair, so a change to one layout needs the same change in the other.
 * Damage that Decode detects comes back as a failed result, whereas Encode throws on a type it
 * cannot store.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Morvantic;

/// <summary>
/// The byte layout of a progress file: a mark, a version, the tag of the record's type, then its fields by
/// name. Only the record types listed here are ever decoded, so a file can never make the game build an
/// object of its choosing; a field that the record no longer has is skipped, one it gained keeps its default.
/// </summary>
public static class ProgressRecordFormat
{
    static readonly byte[] Mark = "MVPR"u8.ToArray();
    /// <summary>
    /// Decode accepts this exact number only, so raising it makes files written with the former one
    /// unreadable unless Decode learns to handle both.
    /// </summary>
    const byte Version = 1;

    // Append only: a tag, once written to players' files, keeps its meaning.
    static readonly Type[] Records = [typeof(GameProgressData), typeof(GameProgressMoneyAndGear), typeof(RankData), typeof(EndlessRankData)];

    /// <summary>
    /// The numeric values are written to files, so new kinds belong at the end; inserting one
    /// earlier would change how existing files are read.
    /// </summary>
    enum Kind : byte { Absent, Int, Bool, Float, Ints, Bools, Floats }

    /// <summary>
    /// Reflection results are kept per type, in a concurrent map because calls from different
    /// threads share it.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static byte[] Encode(object record)
    {
        // The match is on the exact type, so a class derived from a listed record is refused.
        var tag = Array.IndexOf(Records, record.GetType());
        if (tag < 0) throw new ArgumentException($"{record.GetType().Name} is not a progress record.");
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8))
        {
            writer.Write(Mark);
            writer.Write(Version);
            // Tags are stored one higher than the index: RankData, at index 2, is written as 3,
            // and Decode subtracts the one again. A zero byte therefore names no record.
            writer.Write((byte)(tag + 1));
            var fields = FieldsOf(record.GetType());
            writer.Write(fields.Length);
            foreach (var field in fields)
            {
                writer.Write(field.Name);
                WriteValue(writer, field.GetValue(record));
            }
        }
        // Disposing the writer has flushed it and closed the buffer; ToArray still works on a
        // closed MemoryStream.
        return buffer.ToArray();
    }

    /// <summary>The record in a file's bytes, or the reason they hold none.</summary>
    public static Result<object> Decode(byte[] bytes)
    {
        if (bytes.Length == 0) return Result<object>.Fail("Stream Length 0");
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a
            // file shorter than the mark fails this comparison.
            if (!reader.ReadBytes(Mark.Length).AsSpan().SequenceEqual(Mark)) return Result<object>.Fail("not a progress file");
            var version = reader.ReadByte();
            if (version != Version) return Result<object>.Fail($"unknown version {version}");
            var tag = reader.ReadByte() - 1;
            if (tag < 0 || tag >= Records.Length) return Result<object>.Fail($"unknown record type {tag + 1}");
            var type = Records[tag];
            var record = Activator.CreateInstance(type)!;
            var count = reader.ReadInt32();
            // A field takes at least two bytes, a name length and a kind, so a genuine count
            // cannot exceed the file's size.
            if (count < 0 || count > bytes.Length) return Result<object>.Fail("impossible field count");
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                // The value is read before the field is looked up, so that skipping an unknown
                // name still leaves the reader at the next field.
                var value = ReadValue(reader, out var kind);
                var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
                if (field is null) continue;
                // A field whose type has changed keeps its default, since the kinds differ. Absent
                // carries null, which only an array field may take; for an int it is ignored.
                if (KindOf(field.FieldType) == kind || kind == Kind.Absent && field.FieldType.IsArray) field.SetValue(record, value);
            }
            if (reader.BaseStream.Position != bytes.Length) return Result<object>.Fail("bytes after the record");
            return Result<object>.Ok(record);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or DecoderFallbackException)
        {
            return Result<object>.Fail($"damaged: {e.Message}");
        }
    }

    /// <summary>
    /// GetFields promises no order, so sorting by metadata token gives a repeatable one. Decode
    /// finds fields by name and does not depend on it.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
        [.. t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken)]);

    static Kind? KindOf(Type type) =>
        type == typeof(int) ? Kind.Int :
        type == typeof(bool) ? Kind.Bool :
        type == typeof(float) ? Kind.Float :
        type == typeof(int[]) ? Kind.Ints :
        type == typeof(bool[]) ? Kind.Bools :
        type == typeof(float[]) ? Kind.Floats :
        null;

    /// <summary>
    /// The kind byte comes first, then the value; arrays put an element count between them, so
    /// three ints take 1 + 4 + 12 = 17 bytes.
    /// </summary>
    static void WriteValue(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.Write((byte)Kind.Absent); break;
            case int i: writer.Write((byte)Kind.Int); writer.Write(i); break;
            case bool b: writer.Write((byte)Kind.Bool); writer.Write(b); break;
            case float f: writer.Write((byte)Kind.Float); writer.Write(f); break;
            case int[] ints:
                writer.Write((byte)Kind.Ints);
                writer.Write(ints.Length);
                foreach (var i in ints) writer.Write(i);
                break;
            case bool[] bools:
                writer.Write((byte)Kind.Bools);
                writer.Write(bools.Length);
                foreach (var b in bools) writer.Write(b);
                break;
            case float[] floats:
                writer.Write((byte)Kind.Floats);
                writer.Write(floats.Length);
                foreach (var f in floats) writer.Write(f);
                break;
            default: throw new NotSupportedException($"A progress record cannot hold a {value.GetType().Name}.");
        }
    }

    static object? ReadValue(BinaryReader reader, out Kind kind)
    {
        kind = (Kind)reader.ReadByte();
        return kind switch
        {
            Kind.Absent => null,
            Kind.Int => reader.ReadInt32(),
            Kind.Bool => reader.ReadBoolean(),
            Kind.Float => reader.ReadSingle(),
            Kind.Ints => ReadArray(reader, 4, static r => r.ReadInt32()),
            Kind.Bools => ReadArray(reader, 1, static r => r.ReadBoolean()),
            Kind.Floats => ReadArray(reader, 4, static r => r.ReadSingle()),
            _ => throw new InvalidDataException($"unknown field kind {(byte)kind}"),
        };
    }

    static T[] ReadArray<T>(BinaryReader reader, int size, Func<BinaryReader, T> read)
    {
        var length = reader.ReadInt32();
        // A damaged length must not make us allocate more than the file could hold.
        if (length < 0 || (long)length * size > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException($"impossible array length {length}");
        var array = new T[length];
        for (var i = 0; i < length; i++) array[i] = read(reader);
        return array;
    }
}
