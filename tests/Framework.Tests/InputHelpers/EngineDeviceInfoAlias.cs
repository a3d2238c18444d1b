// Test files import both Engine and Vek; the bare name means the engine's settable device facts here, and the
// framework's analytics facts are written Vek.DeviceInfo.
global using DeviceInfo = Engine.DeviceInfo;
