namespace Lib.Utils;

public delegate void SimpleCallback();

public delegate void BooleanCallback(bool pValue);

public delegate void IntCallback(int pValue);

public delegate void FloatCallback(float pValue);

public delegate void StringCallback(string pValue);

public delegate void TextureCallback(Texture pTexture);

public delegate bool BooleanReturnCallback();

public delegate string StringReturnCallback();

public delegate float FloatReturnFloatCallback(float pValue);

public delegate string StringReturnStringCallback(string pValue);

/// <summary>Marks the place of the library's general callback types; it has no members.</summary>
public class UtilTypes;
