global using LaneDash.Engine;
