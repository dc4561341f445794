// The names that the seven kinds of value reference go by. Every project from Foundation up compiles this file.
global using BoolValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<bool, Vintermoor.Foundation.Logic.BoolValue>;
global using ColorValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<Vintermoor.Engine.Maths.Color, Vintermoor.Foundation.Logic.ColorValue>;
global using FloatValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<float, Vintermoor.Foundation.Logic.FloatValue>;
global using IntValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<int, Vintermoor.Foundation.Logic.IntValue>;
global using RectValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<Vintermoor.Engine.Maths.Rect, Vintermoor.Foundation.Logic.RectValue>;
global using Vector2ValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<System.Numerics.Vector2, Vintermoor.Foundation.Logic.Vector2Value>;
global using Vector3ValueLogicRef =
    Vintermoor.Foundation.Logic.ValueRef<System.Numerics.Vector3, Vintermoor.Foundation.Logic.Vector3Value>;
