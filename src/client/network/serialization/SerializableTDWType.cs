using Kiln;

namespace Tdw2.Protocol.Serialization;

/// <summary>Marks a class whose instances may travel in the class form. No other class is ever made from the wire.</summary>
[FixedName]
public interface SerializableTDWType;
