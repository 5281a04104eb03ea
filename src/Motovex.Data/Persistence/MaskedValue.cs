namespace Motovex.Data.Persistence;

/// <summary>How one kind of masked value lies in memory: its key, and the value mixed with that key.</summary>
internal interface IMask<T>
{
    static abstract int DrawKey();

    static abstract int Encode(int key, T value);

    static abstract T Decode(int key, int encoded);
}

/// <summary>
/// The key and the encoded value that every masked value keeps, and their life: a default instance draws its key
/// on first use and reads the default value, a write keeps the key, re-keying draws a new one.
/// </summary>
internal struct MaskedValue<T, TMask>
    where TMask : IMask<T>
{
    private bool isInitialized;
    private int value_Encode;
    private int value_Key;

    public MaskedValue(T value)
    {
        value_Key = TMask.DrawKey();
        value_Encode = TMask.Encode(value_Key, value);
        isInitialized = true;
    }

    public bool IsInitialized
    {
        readonly get => isInitialized;
        set => isInitialized = value;
    }

    public T Value
    {
        get
        {
            EnsureKey();
            return Decoded;
        }
        set
        {
            EnsureKey();
            value_Encode = TMask.Encode(value_Key, value);
        }
    }

    /// <summary>Reads without drawing a key: an instance that has none reads the default either way.</summary>
    public readonly T Decoded => isInitialized ? TMask.Decode(value_Key, value_Encode) : default!;

    /// <summary>The same value under a new key.</summary>
    public MaskedValue<T, TMask> ReEncode()
    {
        var value = Value;
        isInitialized = false;
        EnsureKey();
        Value = value;
        return this;
    }

    private void EnsureKey()
    {
        if (isInitialized)
            return;
        value_Key = TMask.DrawKey();
        value_Encode = TMask.Encode(value_Key, default!);
        isInitialized = true;
    }
}
