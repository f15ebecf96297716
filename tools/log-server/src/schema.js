'use strict';
// One schema for both stores. Payloads are kept as JSON text so any client message is stored whole.
module.exports.statements = (autoId) => [
  `CREATE TABLE IF NOT EXISTS installations (
     code ${autoId},
     device_id TEXT NOT NULL,
     created_at BIGINT NOT NULL)`,
  `CREATE INDEX IF NOT EXISTS installations_device ON installations (device_id)`,
  `CREATE TABLE IF NOT EXISTS sessions (
     id TEXT PRIMARY KEY,
     code INTEGER,
     device_id TEXT,
     previous_session TEXT,
     query TEXT NOT NULL,
     connected_at BIGINT NOT NULL,
     disconnected_at BIGINT)`,
  `CREATE TABLE IF NOT EXISTS logs (
     id ${autoId},
     session_id TEXT NOT NULL,
     event TEXT NOT NULL,
     payload TEXT NOT NULL,
     received_at BIGINT NOT NULL)`,
  `CREATE INDEX IF NOT EXISTS logs_session ON logs (session_id)`,
  `CREATE INDEX IF NOT EXISTS logs_event ON logs (event)`,
];
