global using LaneDash.Engine;
global using LaneDash.Tests.Support;
