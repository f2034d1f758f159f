using System.Reflection;

namespace Morvantic;

/// <summary>
/// Quiets the engine before the first scene: ordinary messages no longer reach the console (exceptions still
/// reach the log file, and listeners still hear everything), and analytics and crash reporting are switched
/// off where the build has them, reached by name so that a build without them is left alone.
/// </summary>
public static class MobileTelemetryDisabler
{
    const string AnalyticsType = "Morvantic.Engine.Analytics";
    const string CrashReportType = "Morvantic.Engine.CrashReportHandler";
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void DisableTelemetry()
    {
        Log.consoleLevel = LogLevel.Exception;
        // Our log keeps no stack traces for ordinary messages, so there is nothing to switch off for them.
        TrySetStaticBool(AnalyticsType, "enabled", false);
        TryCallStaticVoid(AnalyticsType, "Flush");
        TrySetStaticBool(CrashReportType, "enableCaptureExceptions", false);
        TrySetStaticBool(CrashReportType, "logBuffer", false);
    }

    public static void TrySetStaticBool(string typeName, string memberName, bool value)
    {
        if (Resolve(typeName) is not { } type) return;
        var property = type.GetProperty(memberName, AnyStatic);
        if (property is { CanWrite: true } && property.PropertyType == typeof(bool))
        {
            property.SetValue(null, value);
            return;
        }
        var field = type.GetField(memberName, AnyStatic);
        if (field is not null && field.FieldType == typeof(bool) && !field.IsInitOnly && !field.IsLiteral) field.SetValue(null, value);
    }

    public static void TryCallStaticVoid(string typeName, string methodName)
    {
        if (Resolve(typeName) is not { } type) return;
        var method = type.GetMethod(methodName, AnyStatic, Type.EmptyTypes);
        if (method is not null && method.ReturnType == typeof(void)) method.Invoke(null, null);
    }

    static Type? Resolve(string typeName) =>
        typeof(World).Assembly.GetType(typeName) ?? Type.GetType(typeName);
}
