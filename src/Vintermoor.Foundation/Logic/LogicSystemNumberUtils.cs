namespace Vintermoor.Foundation.Logic;

/// <summary>Reads and writes the number on an object, whether it is kept as a float or as an int.</summary>
public static class LogicSystemNumberUtils
{
    public static float GetNumber(SceneObject? valueObj, float defaultValue = 0f) =>
        valueObj.FindValue<FloatValue>()?.value ?? valueObj.FindValue<IntValue>()?.value ?? defaultValue;

    /// <summary>Writes both kinds where both are present; the int is cut towards zero.</summary>
    public static void SetNumber(SceneObject? valueObj, float value)
    {
        valueObj.FindValue<FloatValue>()?.value = value;
        valueObj.FindValue<IntValue>()?.value = (int)value;
    }
}
