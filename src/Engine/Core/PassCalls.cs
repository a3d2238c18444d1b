/*
 * Each struct forwards Call to one hook of its interface; passed as a struct type argument, it
 * lets generic code be specialised per pass, with no delegate needed to choose the hook.
 */
namespace Engine;

// The four pass hooks as struct callers for the host's pass loop.
internal static class PassCalls
{
    public readonly struct Frame : IPassCall<IFrameUpdate>
    {
        public void Call(IFrameUpdate callee) => callee.OnFrame();
    }

    public readonly struct Fixed : IPassCall<IFixedUpdate>
    {
        public void Call(IFixedUpdate callee) => callee.OnFixedStep();
    }

    public readonly struct Late : IPassCall<ILateUpdate>
    {
        public void Call(ILateUpdate callee) => callee.OnLateFrame();
    }

    public readonly struct Gui : IPassCall<IGuiPass>
    {
        public void Call(IGuiPass callee) => callee.OnGui();
    }
}
