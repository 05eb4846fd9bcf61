global using Tarq.Shared.Data;
