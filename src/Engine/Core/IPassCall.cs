namespace Engine;

// Calls one pass's hook; implemented by empty structs so generic pass loops specialise per pass.
internal interface IPassCall<in T>
{
    void Call(T callee);
}
